namespace Tarnveld.LevelSelect;

/// <summary>Opens the popup about other games when its hub zone fires.</summary>
public class OpenPopupOnDelayedTrigger : DelayedTriggerAction
{
    private OtherGamePopup? _otherGamePopup;

    /// <summary>The popup; the first active one in the scene unless the scene sets it.</summary>
    public OtherGamePopup? OtherGamePopup
    {
        get => _otherGamePopup;
        set => _otherGamePopup = value;
    }

    protected override void Awake()
    {
        base.Awake();
        Utility.FindComponent(ref _otherGamePopup);
    }

    protected override void OnZoneFired()
    {
        var popup = SceneValue.Require(_otherGamePopup, this, nameof(OtherGamePopup));
        SceneValue.Require(popup.LeanWindow, popup, nameof(popup.LeanWindow)).TurnOn();
    }
}
