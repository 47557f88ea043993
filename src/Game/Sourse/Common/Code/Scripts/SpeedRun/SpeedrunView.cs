using Cindervale.Engine.Core;
using Cindervale.Platform.Portal;
using Cindervale.Platform.RichText;

namespace Tarnveld;

/// <summary>
/// The run's timer texts: shown from the start of a run, written every frame without making a string,
/// left showing the final time at the finish and hidden when the run is called off.
/// </summary>
public class SpeedrunView : Component
{
    private const string BelowOneSecond = "00:00";
    private const string ZeroTime = "00:00:000";

    private readonly Action<float> _updateTimersView;
    private readonly Action _setTimersActive;
    private readonly Action _showFinalTime;
    private readonly char[] _text = new char[Math.Max(LeaderboardTime.MaxLength, ZeroTime.Length)];
    private List<RichTextLabel> _currentTimers = new();
    private List<GameObject> _timers = new();
    private int _decimalSize = 3;
    private Speedrun? _speedrun;

    public SpeedrunView()
    {
        _updateTimersView = UpdateTimersView;
        _setTimersActive = SetTimersActive;
        _showFinalTime = ShowFinalTime;
    }

    /// <summary>Set in the scene: the texts that show the time.</summary>
    public List<RichTextLabel> CurrentTimers
    {
        get => _currentTimers;
        set => _currentTimers = value ?? new();
    }

    /// <summary>Set in the scene: shown while a run is under way and after it finished.</summary>
    public List<GameObject> Timers
    {
        get => _timers;
        set => _timers = value ?? new();
    }

    /// <summary>Set in the scene: digits of the fraction of a second, 1 to 3; any other value shows none.</summary>
    public int DecimalSize
    {
        get => _decimalSize;
        set => _decimalSize = value;
    }

    /// <summary>Set in the scene, or taken from this object on creation.</summary>
    public Speedrun? Speedrun
    {
        get => _speedrun;
        set => _speedrun = value;
    }

    /// <summary>Writes <paramref name="time"/> seconds into every timer text; under one second they read "00:00:000".</summary>
    public void UpdateTimersView(float time)
    {
        LeaderboardTime.TryFormat(Speedrun.ToMilliseconds(time), _decimalSize, _text, out var written);
        ReadOnlySpan<char> text = _text.AsSpan(0, written);
        if (text.SequenceEqual(BelowOneSecond))
        {
            text = ZeroTime;
        }
        foreach (var timer in _currentTimers)
        {
            timer.SetText(text);
        }
    }

    protected override void Awake()
    {
        Utility.GetComponent(GameObject, ref _speedrun);
        SetTimersActive();
    }

    protected override void OnEnable()
    {
        var speedrun = SceneValue.Require(_speedrun, this, nameof(Speedrun));
        speedrun.OnTimeUpdate += _updateTimersView;
        speedrun.OnSpeedrunStart += _setTimersActive;
        speedrun.OnSpeedrunCancel += _setTimersActive;
        speedrun.OnSpeedrunFinish += _showFinalTime;
    }

    protected override void OnDisable()
    {
        if (_speedrun is null)
        {
            return;
        }
        _speedrun.OnTimeUpdate -= _updateTimersView;
        _speedrun.OnSpeedrunStart -= _setTimersActive;
        _speedrun.OnSpeedrunCancel -= _setTimersActive;
        _speedrun.OnSpeedrunFinish -= _showFinalTime;
    }

    private void SetTimersActive() => SetTimersActive(EngineObject.IsAlive(_speedrun) && _speedrun.IsInSpeedrunZone);

    private void SetTimersActive(bool value)
    {
        foreach (var timer in _timers)
        {
            timer.SetActive(value);
        }
    }

    // The final time was written just before; it stays on screen until the run is called off or a new one starts.
    private void ShowFinalTime() => SetTimersActive(true);
}
