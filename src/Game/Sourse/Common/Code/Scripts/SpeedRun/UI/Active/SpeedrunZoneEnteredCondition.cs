namespace Tarnveld;

/// <summary>True while the player is inside the speedrun's start zone.</summary>
public class SpeedrunZoneEnteredCondition : ICondition
{
    private readonly SpeedrunControl _speedrunControl;

    public SpeedrunZoneEnteredCondition(SpeedrunControl speedrunControl) =>
        _speedrunControl = speedrunControl ?? throw new ArgumentNullException(nameof(speedrunControl));

    public bool IsConditionTruly() => _speedrunControl.IsEntered;
}
