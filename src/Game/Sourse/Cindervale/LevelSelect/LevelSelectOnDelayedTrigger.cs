using System.Collections;
using Cindervale.Engine.Core;
using Cindervale.Engine.Routines;
using Cindervale.Platform.Effects;
using Tarnveld.Common;

namespace Tarnveld.LevelSelect;

/// <summary>
/// A hub zone that fires after the player stood in it for <see cref="Delay"/> seconds of game time,
/// filling the shared slider meanwhile; leaving cancels, entering again starts from 0.
/// </summary>
public class LevelSelectOnDelayedTrigger : TriggerArea
{
    private LevelSelectSlider? _levelSelectSlider;
    private float _normalizedTime;
    private RoutineHandle? _timer;
    private FeedbackPlayer? _feedback;
    private float _delay;

    /// <summary>The shared slider; the first one in the scene unless the scene sets it.</summary>
    public LevelSelectSlider? LevelSelectSlider
    {
        get => _levelSelectSlider;
        set => _levelSelectSlider = value;
    }

    /// <summary>Set in the scene: played when the zone fires.</summary>
    public FeedbackPlayer? Feedback
    {
        get => _feedback;
        set => _feedback = value;
    }

    /// <summary>Set in the scene: seconds to stand in the zone.</summary>
    public float Delay
    {
        get => _delay;
        set => _delay = value;
    }

    /// <summary>The fill of the running timer, 0..1.</summary>
    internal float NormalizedTime => _normalizedTime;

    public event Action? OnDelayedTrigger;

    public override void Enter()
    {
        base.Enter();
        StartTimer();
    }

    public override void Exit()
    {
        base.Exit();
        StopTimer();
    }

    protected override void Awake()
    {
        base.Awake();
        Utility.FindComponent(ref _levelSelectSlider);
    }

    protected override void Start() => StopTimer();

    private LevelSelectSlider SliderView => SceneValue.Require(_levelSelectSlider, this, nameof(LevelSelectSlider));

    private void StartTimer()
    {
        StopTimer();
        SliderView.GameObject.SetActive(true);
        _timer = StartRoutine(Timer(Delay));
    }

    private void StopTimer()
    {
        SliderView.GameObject.SetActive(false);
        StopRoutine(_timer);
        _timer = null;
    }

    private IEnumerator Timer(float duration)
    {
        var slider = SceneValue.Require(SliderView.Slider, SliderView, nameof(SliderView.Slider));
        _normalizedTime = 0f;
        while (_normalizedTime <= 1f)
        {
            slider.Value = _normalizedTime;
            _normalizedTime += Time.DeltaTime / duration;
            yield return null;
        }
        SliderView.GameObject.SetActive(false);
        Feedback?.PlayFeedbacks();
        OnDelayedTrigger?.Invoke();
    }
}
