namespace Cindervale.Desktop.Hosting;

/// <summary>
/// Frame times of a run, kept as a histogram of 0.1 ms bins (up to 1 s, longer frames share the last bin), so
/// a run of any length counts without allocating: the median, the 1 % low (the frame rate over the slowest
/// hundredth of frames) and the longest frame, which shows a hitch.
/// </summary>
public sealed class FrameTimes
{
    private const double BinSeconds = 0.0001;
    private const int BinCount = 10_000;

    private readonly int[] bins = new int[BinCount + 1];

    public int Count { get; private set; }

    public double TotalSeconds { get; private set; }

    public double LongestSeconds { get; private set; }

    public void Add(double seconds)
    {
        seconds = Math.Max(0.0, seconds);
        bins[(int)Math.Min(BinCount, seconds / BinSeconds)]++;
        Count++;
        TotalSeconds += seconds;
        LongestSeconds = Math.Max(LongestSeconds, seconds);
    }

    /// <summary>The frame time at or under which <paramref name="fraction"/> (0 to 1) of the frames fall, to the bin; 0 before any frame.</summary>
    public double Percentile(double fraction)
    {
        if (Count == 0)
        {
            return 0.0;
        }

        var wanted = Math.Max(1, (long)Math.Ceiling(fraction * Count));
        long seen = 0;
        for (var bin = 0; bin < bins.Length; bin++)
        {
            seen += bins[bin];
            if (seen >= wanted)
            {
                return UpperEdge(bin);
            }
        }

        return LongestSeconds;
    }

    public double MedianSeconds => Percentile(0.5);

    /// <summary>Frames per second over the slowest 1 % of frames (at least one); 0 before any frame.</summary>
    public double OnePercentLowFps
    {
        get
        {
            var remaining = Math.Max(1, (Count + 99) / 100);
            var slowest = remaining;
            var seconds = 0.0;
            for (var bin = bins.Length - 1; bin >= 0 && remaining > 0; bin--)
            {
                var taken = Math.Min(bins[bin], remaining);
                seconds += taken * UpperEdge(bin);
                remaining -= taken;
            }

            return Count == 0 || seconds <= 0.0 ? 0.0 : slowest / seconds;
        }
    }

    // A bin's upper edge, but never beyond the longest frame seen (which the last, open bin ends at).
    private double UpperEdge(int bin) => bin == BinCount ? LongestSeconds : Math.Min((bin + 1) * BinSeconds, LongestSeconds);
}
