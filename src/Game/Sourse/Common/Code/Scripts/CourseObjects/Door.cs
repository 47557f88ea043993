using System.Collections;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Routines;
using Cindervale.Platform.Effects;

namespace Tarnveld;

/// <summary>
/// A door that fires once: a collider on <see cref="_triggerLayerMask"/> that stays in its zone for
/// <see cref="_delayBeforeEvent"/> seconds of scaled game time plays <see cref="_feedbackAfterDelay"/>. Leaving earlier
/// cancels; every entry restarts the full delay. After firing it ignores entries until the level's progress is reset.
/// </summary>
public sealed class Door : Component
{
    private LayerMask _triggerLayerMask = LayerMask.All;
    private TriggerAndCollision? _triggerAndCollision;
    private ReseterCheckpointProgress? _reseterCheckpointProgress;
    private FeedbackPlayer? _feedbackAfterDelay;
    private bool _isFeedbackPlayed;
    private float _delayBeforeEvent;
    private RoutineHandle? _timer;
    private readonly Action _onDoorEnter;
    private readonly Action _onDoorExit;
    private readonly Action _resetGame;

    public Door()
    {
        _onDoorEnter = OnDoorEnter;
        _onDoorExit = OnDoorExit;
        _resetGame = ResetGame;
    }

    /// <summary>Raised at every entry that starts the delay.</summary>
    public event Action? OnTriggerEnterEvent;

    /// <summary>Raised when the door fires, after its feedback.</summary>
    public event Action? OnTriggerAfterDelay;

    /// <summary>Set in the scene: the layers the zone reacts to.</summary>
    public LayerMask TriggerLayerMask
    {
        get => _triggerLayerMask;
        set => _triggerLayerMask = value;
    }

    /// <summary>Set in the scene: the progress-reset switch that re-arms the door.</summary>
    public ReseterCheckpointProgress? ReseterCheckpointProgress
    {
        get => _reseterCheckpointProgress;
        set => _reseterCheckpointProgress = value;
    }

    /// <summary>Set in the scene: what plays when the door fires.</summary>
    public FeedbackPlayer? FeedbackAfterDelay
    {
        get => _feedbackAfterDelay;
        set => _feedbackAfterDelay = value;
    }

    /// <summary>Set in the scene: seconds of scaled game time the zone must be held.</summary>
    public float DelayBeforeEvent
    {
        get => _delayBeforeEvent;
        set => _delayBeforeEvent = value;
    }

    /// <summary>True once the door has fired, until a progress reset.</summary>
    public bool IsFeedbackPlayed => _isFeedbackPlayed;

    public void OnDoorEnter()
    {
        StopRoutine(_timer);
        if (!_isFeedbackPlayed)
        {
            _timer = StartRoutine(StartTimer(_delayBeforeEvent));
        }
    }

    public void OnDoorExit() => StopRoutine(_timer);

    /// <summary>Re-arms the door; a delay under way runs on.</summary>
    public void ResetGame() => _isFeedbackPlayed = false;

    public IEnumerator StartTimer(float delay)
    {
        OnTriggerEnterEvent?.Invoke();
        yield return new WaitForSeconds(delay);
        SceneValue.Require(_feedbackAfterDelay, this, nameof(FeedbackAfterDelay)).PlayFeedbacks();
        _isFeedbackPlayed = true;
        OnTriggerAfterDelay?.Invoke();
    }

    protected override void Awake()
    {
        if (!IsAlive(_triggerAndCollision))
        {
            _triggerAndCollision = GetComponent<TriggerAndCollision>() ?? GameObject.AddComponent<TriggerAndCollision>();
        }
        _triggerAndCollision.TriggerLayerMask = _triggerLayerMask;
    }

    protected override void OnEnable()
    {
        _triggerAndCollision!.OnTriggerEnterEvent += _onDoorEnter;
        _triggerAndCollision.OnTriggerExitEvent += _onDoorExit;
        SceneValue.Require(_reseterCheckpointProgress, this, nameof(ReseterCheckpointProgress)).OnResetProgress += _resetGame;
    }

    protected override void OnDisable()
    {
        if (_triggerAndCollision is not null)
        {
            _triggerAndCollision.OnTriggerEnterEvent -= _onDoorEnter;
            _triggerAndCollision.OnTriggerExitEvent -= _onDoorExit;
        }
        if (_reseterCheckpointProgress is not null)
        {
            _reseterCheckpointProgress.OnResetProgress -= _resetGame;
        }
    }
}
