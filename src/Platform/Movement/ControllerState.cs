namespace Cindervale.Platform.Movement;

/// <summary>What a walker is doing in the current physics step.</summary>
public enum ControllerState
{
    Grounded,
    Sliding,
    Falling,
    Rising,
    Jumping,
}
