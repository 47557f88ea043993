using System.Collections;
using Cindervale.Engine.Core;
using Cindervale.Engine.Input;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Routines;
using Cindervale.Platform.Effects;

namespace Tarnveld;

/// <summary>
/// The player's respawn: places the body at the respawn position when the level starts (silently) and on
/// every <see cref="Respawn"/>, announces deaths and respawns, and respawns after a held key.
/// </summary>
public class PlayerRespawner : Component
{
    private static readonly WorldLocal<PlayerRespawner> s_instance = new();

    private RoutineHandle? _routine;
    private float _keyDownTime;
    private Rigidbody? _rb;
    private GetterCheckpointPosition? _getterCheckpointPosition;
    private FeedbackPlayer? _onRespawnFeedback;
    private FeedbackPlayer? _onDeadFeedback;

    /// <summary>The respawner created last, or null when it is gone.</summary>
    public static PlayerRespawner? Instance => EngineObject.IsAlive(s_instance.Value) ? s_instance.Value : null;

    /// <summary>Set in the scene: seconds between a kill-zone death and the respawn.</summary>
    public float TimeToRespawn { get; set; } = 5f;

    /// <summary>Set in the scene: where the body is placed.</summary>
    public GetterCheckpointPosition? GetterCheckpointPosition
    {
        get => _getterCheckpointPosition;
        set => _getterCheckpointPosition = value;
    }

    /// <summary>Set in the scene: the hold-to-respawn key; <see cref="Key.None"/> never reports a press.</summary>
    public Key KeyDownButton { get; set; }

    /// <summary>Set in the scene: seconds the key must be held; 0 respawns on the press.</summary>
    public float ButtonHoldTime { get; set; }

    /// <summary>Set in the scene: played by every <see cref="Respawn"/>.</summary>
    public FeedbackPlayer? OnRespawnFeedback
    {
        get => _onRespawnFeedback;
        set => _onRespawnFeedback = value;
    }

    /// <summary>Set in the scene: played by <see cref="Death"/>.</summary>
    public FeedbackPlayer? OnDeadFeedback
    {
        get => _onDeadFeedback;
        set => _onDeadFeedback = value;
    }

    /// <summary>Hold progress from 0 to 1 while the key is held.</summary>
    public event Action<float>? OnProgress;

    public event Action? OnKeyDown;

    public event Action? OnKeyUp;

    /// <summary>Raised after every respawn; the spawn at level start raises nothing.</summary>
    public event Action? OnRespawn;

    public event Action? OnDeath;

    /// <summary>Plays the death feedback, then raises <see cref="OnDeath"/>.</summary>
    public void Death()
    {
        SceneValue.Require(OnDeadFeedback, this, nameof(OnDeadFeedback)).PlayFeedbacks();
        OnDeath?.Invoke();
    }

    /// <summary>Moves the body to the respawn position (velocity and rotation stay), plays the respawn feedback, then raises <see cref="OnRespawn"/>.</summary>
    public void Respawn()
    {
        PlaceAtRespawnPosition();
        SceneValue.Require(OnRespawnFeedback, this, nameof(OnRespawnFeedback)).PlayFeedbacks();
        OnRespawn?.Invoke();
    }

    protected override void Awake()
    {
        s_instance.Value = this;
        _rb = GetComponentInParent<Rigidbody>();
    }

    protected override void Start() => PlaceAtRespawnPosition();

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyDownButton))
        {
            StopRoutine(_routine);
            _keyDownTime = Time.TimeSinceStart;
            OnKeyDown?.Invoke();
            _routine = StartRoutine(OnKeyRoutine());
        }
        if (Input.GetKeyUp(KeyDownButton))
        {
            StopRoutine(_routine);
            OnKeyUp?.Invoke();
        }
    }

    private IEnumerator OnKeyRoutine()
    {
        while (true)
        {
            var elapsed = Time.TimeSinceStart - _keyDownTime;
            if (elapsed >= ButtonHoldTime)
            {
                break;
            }
            OnProgress?.Invoke(elapsed / ButtonHoldTime);
            yield return null;
        }
        OnProgress?.Invoke(1f);
        Respawn();
    }

    private void PlaceAtRespawnPosition()
    {
        var body = _rb ?? throw new InvalidOperationException($"PlayerRespawner on '{Name}' found no Rigidbody on its object or a parent: put it on the player's body.");
        body.Position = SceneValue.Require(GetterCheckpointPosition, this, nameof(GetterCheckpointPosition)).GetCheckPoint();
    }
}
