using Cindervale.Engine.Core;
using Cindervale.Platform.Portal;

namespace Tarnveld;

/// <summary>
/// The speedrun mode of a course: armed or not, and the run under way, timed in scaled game time so that
/// pauses at time scale 0 do not count. A run that reaches the finish goes to the leaderboard in whole milliseconds.
/// </summary>
public class Speedrun : Component
{
    private PortalLeaderboard? _leaderboardData;
    private float _startTime;

    /// <summary>Set in the scene: the board that receives the times.</summary>
    public PortalLeaderboard? LeaderboardData
    {
        get => _leaderboardData;
        set => _leaderboardData = value;
    }

    /// <summary>Raised every frame of a run with the elapsed seconds, and once more at the finish with the final time.</summary>
    public event Action<float>? OnTimeUpdate;

    public event Action? OnSpeedrunStart;

    /// <summary>The run was called off: the mode was disarmed or the run restarted.</summary>
    public event Action? OnSpeedrunCancel;

    public event Action? OnSpeedrunFinish;

    /// <summary>The mode is armed.</summary>
    public bool IsAbleToStartSpeedrun { get; private set; }

    /// <summary>A run is under way.</summary>
    public bool IsInSpeedrunZone { get; private set; }

    /// <summary>Seconds since the last start or cancel.</summary>
    public float ElapsedTime => Time.TimeSinceStart - _startTime;

    public int ElapsedTimeInMilliseconds => ToMilliseconds(ElapsedTime);

    /// <summary>
    /// Whole milliseconds of <paramref name="seconds"/>, cut towards zero; a value that does not fit an int
    /// (infinite, NaN or too large) gives <see cref="int.MinValue"/>, which every view shows as zero.
    /// </summary>
    public static int ToMilliseconds(float seconds)
    {
        var milliseconds = seconds * 1000f;
        return milliseconds is >= int.MinValue and < 2147483648f ? (int)milliseconds : int.MinValue;
    }

    public void StartRun()
    {
        if (!IsAbleToStartSpeedrun)
        {
            return;
        }
        _startTime = Time.TimeSinceStart;
        IsInSpeedrunZone = true;
        OnSpeedrunStart?.Invoke();
    }

    public void CancelRun()
    {
        if (IsAbleToStartSpeedrun)
        {
            return;
        }
        EndRunUntimed();
    }

    /// <summary>Calls off the run under way while the mode stays armed, so the next start times a fresh run.</summary>
    public void RestartRun()
    {
        if (!IsAbleToStartSpeedrun || !IsInSpeedrunZone)
        {
            return;
        }
        EndRunUntimed();
    }

    /// <summary>Ends the run under way and submits its time. Without a run there is no time to submit, so nothing happens.</summary>
    public void FinishRun()
    {
        if (!IsAbleToStartSpeedrun || !IsInSpeedrunZone)
        {
            return;
        }
        Log.Info("SPEEDRUN!!!!!! FINISH!");
        var elapsed = ElapsedTime;
        Submit(elapsed);
        IsInSpeedrunZone = false;
        OnTimeUpdate?.Invoke(elapsed);
        OnSpeedrunFinish?.Invoke();
    }

    /// <summary>Arms a disarmed mode and disarms an armed one; disarming calls off any run.</summary>
    public void ChangeSpeedrunState()
    {
        IsAbleToStartSpeedrun = !IsAbleToStartSpeedrun;
        CancelRun();
    }

    protected override void Awake() => IsInSpeedrunZone = false;

    protected override void Update()
    {
        if (IsInSpeedrunZone)
        {
            OnTimeUpdate?.Invoke(ElapsedTime);
        }
    }

    private void EndRunUntimed()
    {
        _startTime = Time.TimeSinceStart;
        IsInSpeedrunZone = false;
        OnSpeedrunCancel?.Invoke();
    }

    private void Submit(float elapsed)
    {
        // ToMilliseconds also gives int.MinValue for an infinite or NaN time.
        var milliseconds = ToMilliseconds(elapsed);
        if (milliseconds == int.MinValue)
        {
            Log.Warning($"Speedrun : FinishRun : the run's time ({elapsed} s) is not a time; nothing was submitted.");
            return;
        }
        if (!EngineObject.IsAlive(_leaderboardData))
        {
            Log.Warning($"Speedrun on '{Name}' has no leaderboard; the time {milliseconds} ms was not submitted. Set LeaderboardData in the scene.");
            return;
        }
        _leaderboardData.SubmitTime(milliseconds);
    }
}
