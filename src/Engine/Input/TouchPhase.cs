namespace Cindervale.Engine.Input;

/// <summary>What a finger did in the current frame.</summary>
public enum TouchPhase
{
    /// <summary>The finger went down this frame.</summary>
    Began,
    /// <summary>The finger moved since the last frame.</summary>
    Moved,
    /// <summary>The finger is down and did not move.</summary>
    Stationary,
    /// <summary>The finger was lifted; reported for one frame.</summary>
    Ended,
    /// <summary>The touch was cut off without a lift (emulation switched off mid-press); reported for one frame.</summary>
    Canceled,
}
