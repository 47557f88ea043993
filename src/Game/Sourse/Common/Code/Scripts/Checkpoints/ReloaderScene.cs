/*
 * Loads the active scene again by name when the reset switch raises its event or when Reload is
 * called directly.
 */
using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>Loads the course again after a progress reset.</summary>
public class ReloaderScene : Component
{
    private ReseterCheckpointProgress? _reseterCheckpointProgress;

    /// <summary>Set in the scene.</summary>
    public ReseterCheckpointProgress? ReseterCheckpointProgress
    {
        get => _reseterCheckpointProgress;
        set => _reseterCheckpointProgress = value;
    }

    public void Reload() => World.Scenes.Load(World.Scenes.ActiveScene.Name);

    protected override void Start()
    {
        if (ReseterCheckpointProgress is not null)
        {
            // Handlers run in subscription order, so joining in Start, after the saver has joined
            // in OnEnable, lets the cleared progress be written before the scene loads.
            ReseterCheckpointProgress.OnResetProgress += Reload;
        }
    }

    protected override void OnDisable()
    {
        if (ReseterCheckpointProgress is not null)
        {
            ReseterCheckpointProgress.OnResetProgress -= Reload;
        }
    }
}
