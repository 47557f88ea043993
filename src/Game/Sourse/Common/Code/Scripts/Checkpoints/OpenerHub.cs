using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>Opens the hub after a progress reset; stays subscribed until the scene ends.</summary>
public class OpenerHub : Component
{
    /// <summary>Set in the scene.</summary>
    public ReseterCheckpointProgress? ReseterCheckpointProgress { get; set; }

    /// <summary>Set in the scene.</summary>
    public ButtonToHub? ButtonToHub { get; set; }

    protected override void Start()
    {
        if (ReseterCheckpointProgress is not null)
        {
            ReseterCheckpointProgress.OnResetProgress += OpenHub;
        }
    }

    private void OpenHub() => ButtonToHub?.OpenHun();
}
