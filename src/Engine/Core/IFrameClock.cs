namespace Cindervale.Engine.Core;

/// <summary>Tells the frame loop how much real time the frame about to run covers.</summary>
public interface IFrameClock
{
    /// <summary>Seconds of real time since the previous frame began.</summary>
    double NextFrameSeconds();
}
