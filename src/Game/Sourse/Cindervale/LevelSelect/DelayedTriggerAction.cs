using Cindervale.Engine.Core;

namespace Tarnveld.LevelSelect;

/// <summary>
/// What a hub zone does when it fires: listens to the zone's delayed trigger while enabled. The zone is
/// the one on this object unless the scene sets another.
/// </summary>
public abstract class DelayedTriggerAction : Component
{
    // Made once so enabling allocates nothing; it calls the most derived action.
    private readonly Action _fire;
    private LevelSelectOnDelayedTrigger? _levelSelect;

    protected DelayedTriggerAction() => _fire = OnZoneFired;

    public LevelSelectOnDelayedTrigger? LevelSelect
    {
        get => _levelSelect;
        set => _levelSelect = value;
    }

    /// <summary>Runs when the zone's fill completes.</summary>
    protected abstract void OnZoneFired();

    /// <summary>Subclasses that look up more on creation call this first.</summary>
    protected override void Awake() => Utility.GetComponent(GameObject, ref _levelSelect);

    protected override void OnEnable() => SceneValue.Require(_levelSelect, this, nameof(LevelSelect)).OnDelayedTrigger += _fire;

    protected override void OnDisable()
    {
        if (_levelSelect is not null)
        {
            _levelSelect.OnDelayedTrigger -= _fire;
        }
    }
}
