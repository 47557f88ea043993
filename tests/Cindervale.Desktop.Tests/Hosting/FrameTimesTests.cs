/*
 * Feeds frame durations in seconds to FrameTimes and checks the median, the 1 % low and the
 * longest frame, which are all zero when nothing was added.
 */
using Cindervale.Desktop.Hosting;

namespace Cindervale.Desktop.Tests.Hosting;

public sealed class FrameTimesTests
{
    // steady: frames of the steady time, then the hitches; a hitch must show in the 1 % low and the longest frame.
    [Theory]
    [InlineData(100, 0.010, new double[0], 0.010, 100.0, 0.010)]
    [InlineData(99, 0.010, new[] { 0.050 }, 0.010, 20.0, 0.050)]
    [InlineData(198, 0.016, new[] { 0.100, 0.020 }, 0.016, 16.7, 0.100)]
    [InlineData(0, 0.0, new[] { 2.5 }, 2.5, 0.4, 2.5)]
    public void Summary_ShowsTheHitches(int steady, double steadySeconds, double[] hitches, double median, double onePercentLow, double longest)
    {
        var times = new FrameTimes();
        for (var i = 0; i < steady; i++)
        {
            times.Add(steadySeconds);
        }

        foreach (var hitch in hitches)
        {
            times.Add(hitch);
        }

        Assert.Equal(median, times.MedianSeconds, 3);
        // The low is one over the mean of the slowest hundredth. Of 100 frames that is one: 1 /
        // 0.050 = 20. Of 200 it is two: (0.100 + 0.020) / 2 = 0.060, giving 16.7. A lone frame
        // counts by itself: 1 / 2.5 = 0.4.
        Assert.Equal(onePercentLow, times.OnePercentLowFps, 1);
        Assert.Equal(longest, times.LongestSeconds, 6);
    }

    [Fact]
    public void NoFrames_ReportZeros()
    {
        var times = new FrameTimes();

        Assert.Equal(0.0, times.MedianSeconds);
        Assert.Equal(0.0, times.OnePercentLowFps);
        Assert.Equal(0.0, times.LongestSeconds);
    }
}
