namespace Cindervale.Engine.Core;

/// <summary>
/// The world's clock, in seconds. Scaled values follow <see cref="TimeScale"/>; real values do not.
/// Inside a physics step <see cref="DeltaTime"/> is the fixed step and <see cref="TimeSinceStart"/> the physics time.
/// </summary>
public sealed class GameTime
{
    /// <summary>Longest frame the simulation accepts, so a stall does not run a burst of physics steps.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;

    public float DeltaTime => InFixedStep ? _fixedDeltaTime : FrameDeltaTime;

    public float UnscaledDeltaTime { get; private set; }

    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set
        {
            if (!(value > 0f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The fixed step must be a positive number of seconds.");
            }
            _fixedDeltaTime = value;
        }
    }

    /// <summary>0 stops scaled time and physics; real-time waits go on.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be a finite number of at least 0.");
            }
            _timeScale = value;
        }
    }

    public float TimeSinceStart => (float)(InFixedStep ? FixedTimePrecise : TimeSinceStartPrecise);

    public float RealTimeSinceStart => (float)RealTimeSinceStartPrecise;

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    internal float FrameDeltaTime { get; private set; }

    internal double FrameDeltaTimePrecise { get; private set; }

    internal double TimeSinceStartPrecise { get; private set; }

    internal double RealTimeSinceStartPrecise { get; private set; }

    internal double FixedTimePrecise { get; private set; }

    internal void BeginFrame(double realSeconds)
    {
        var real = Math.Max(0d, realSeconds);
        FrameCount++;
        UnscaledDeltaTime = (float)real;
        RealTimeSinceStartPrecise += real;
        var scaled = Math.Min(real, MaximumDeltaTime) * _timeScale;
        FrameDeltaTime = (float)scaled;
        FrameDeltaTimePrecise = scaled;
        TimeSinceStartPrecise += scaled;
    }

    internal void AdvanceFixed() => FixedTimePrecise += _fixedDeltaTime;
}
