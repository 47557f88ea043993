using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>The scene's progress-reset switch: a request set any number of times before its next frame raises one event.</summary>
public class ReseterCheckpointProgress : Component
{
    /// <summary>A reset is requested; set by the reset button and the hub's reset zone.</summary>
    public bool _resetProgress;

    public event Action? OnResetProgress;

    /// <summary>Raises the reset at once.</summary>
    public void ResetCheckPointProgress() => OnResetProgress?.Invoke();

    protected override void Update()
    {
        if (!_resetProgress)
        {
            return;
        }
        OnResetProgress?.Invoke();
        _resetProgress = false;
    }
}
