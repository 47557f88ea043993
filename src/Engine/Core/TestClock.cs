namespace Cindervale.Engine.Core;

/// <summary>A clock that steps exact frame times, for tests and benchmarks.</summary>
public sealed class TestClock : IFrameClock
{
    public TestClock(double frameSeconds = 1d / 60d)
    {
        FrameSeconds = frameSeconds;
    }

    /// <summary>The real time each following frame covers.</summary>
    public double FrameSeconds { get; set; }

    public double NextFrameSeconds() => FrameSeconds;
}
