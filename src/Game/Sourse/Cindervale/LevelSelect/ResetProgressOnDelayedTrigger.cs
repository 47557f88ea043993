using Cindervale.Engine.Core;

namespace Tarnveld.LevelSelect;

/// <summary>Requests a progress reset when its hub zone fires; the switch raises it on its next frame.</summary>
public class ResetProgressOnDelayedTrigger : Component
{
    private readonly Action _reset;
    private ReseterCheckpointProgress? _reseterCheckpointProgress;
    private LevelSelectOnDelayedTrigger? _levelSelect;

    public ResetProgressOnDelayedTrigger() => _reset = RequestReset;

    /// <summary>The scene's reset switch; the first active one unless the scene sets it.</summary>
    public ReseterCheckpointProgress? ReseterCheckpointProgress
    {
        get => _reseterCheckpointProgress;
        set => _reseterCheckpointProgress = value;
    }

    /// <summary>The zone; the one on this object unless the scene sets another.</summary>
    public LevelSelectOnDelayedTrigger? LevelSelect
    {
        get => _levelSelect;
        set => _levelSelect = value;
    }

    protected override void Awake()
    {
        Utility.FindComponent(ref _reseterCheckpointProgress);
        Utility.GetComponent(GameObject, ref _levelSelect);
    }

    protected override void OnEnable() => SceneValue.Require(_levelSelect, this, nameof(LevelSelect)).OnDelayedTrigger += _reset;

    protected override void OnDisable()
    {
        if (_levelSelect is not null)
        {
            _levelSelect.OnDelayedTrigger -= _reset;
        }
    }

    private void RequestReset() => SceneValue.Require(_reseterCheckpointProgress, this, nameof(ReseterCheckpointProgress))._resetProgress = true;
}
