namespace Tarnveld.LevelSelect;

/// <summary>Requests a progress reset when its hub zone fires; the switch raises it on its next frame.</summary>
public class ResetProgressOnDelayedTrigger : DelayedTriggerAction
{
    private ReseterCheckpointProgress? _reseterCheckpointProgress;

    /// <summary>The scene's reset switch; the first active one unless the scene sets it.</summary>
    public ReseterCheckpointProgress? ReseterCheckpointProgress
    {
        get => _reseterCheckpointProgress;
        set => _reseterCheckpointProgress = value;
    }

    protected override void Awake()
    {
        Utility.FindComponent(ref _reseterCheckpointProgress);
        base.Awake();
    }

    protected override void OnZoneFired() => SceneValue.Require(_reseterCheckpointProgress, this, nameof(ReseterCheckpointProgress))._resetProgress = true;
}
