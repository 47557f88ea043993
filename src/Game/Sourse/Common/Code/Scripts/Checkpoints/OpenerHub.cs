using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>Opens the hub after a progress reset; stays subscribed until the scene ends.</summary>
public class OpenerHub : Component
{
    private ButtonToHub? _buttonToHub;
    private ReseterCheckpointProgress? _reseterCheckpointProgress;

    /// <summary>Set in the scene.</summary>
    public ReseterCheckpointProgress? ReseterCheckpointProgress
    {
        get => _reseterCheckpointProgress;
        set => _reseterCheckpointProgress = value;
    }

    /// <summary>Set in the scene.</summary>
    public ButtonToHub? ButtonToHub
    {
        get => _buttonToHub;
        set => _buttonToHub = value;
    }

    protected override void Start()
    {
        if (ReseterCheckpointProgress is not null)
        {
            ReseterCheckpointProgress.OnResetProgress += OpenHub;
        }
    }

    private void OpenHub() => ButtonToHub?.OpenHun();
}
