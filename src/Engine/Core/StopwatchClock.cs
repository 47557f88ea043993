using System.Diagnostics;

namespace Cindervale.Engine.Core;

/// <summary>The real clock of the desktop host; the first frame covers no time.</summary>
public sealed class StopwatchClock : IFrameClock
{
    private long _last = -1;

    public double NextFrameSeconds()
    {
        var now = Stopwatch.GetTimestamp();
        var seconds = _last < 0 ? 0d : (now - _last) / (double)Stopwatch.Frequency;
        _last = now;
        return seconds;
    }
}
