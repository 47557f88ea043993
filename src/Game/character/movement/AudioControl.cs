using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;
using Cindervale.Platform.Effects;
using Cindervale.Platform.Movement;

namespace Tarnveld;

/// <summary>
/// The character's footstep, jump and landing feedback. Footsteps follow the animator's "FootStep" curve (a step
/// at each zero crossing) or, without an animator, the distance walked; they play only on the ground at a
/// horizontal speed above 0.05 m/s. A landing plays only from a downward speed of <see cref="landVelocityThreshold"/> or more.
/// </summary>
public sealed class AudioControl : Component
{
    private const float MinStepSpeed = 0.05f;
    private static readonly int s_footStep = Animator.StringToHash("FootStep");

    private Controller? _controller;
    private Animator? _animator;
    private Mover? _mover;
    private Transform? _thisTransform;
    private float _currentFootstepDistance;
    private float _currentFootStepValue;
    private readonly List<FeedbackPlayer?> _footstepFeedbacks = new();
    private readonly List<FeedbackPlayer?> _jumpFeedbacks = new();
    private readonly List<FeedbackPlayer?> _landFeedbacks = new();

    /// <summary>Set in the scene; turned off before the first frame when the character has no animator.</summary>
    public bool useAnimationBasedFootsteps = true;

    /// <summary>Downward speed at landing (m/s) from which the land feedbacks play.</summary>
    public float landVelocityThreshold = 5f;

    /// <summary>Distance walked (m) between two footsteps when they go by distance.</summary>
    public float footstepDistance = 0.2f;

    /// <summary>Set in the scene.</summary>
    public List<FeedbackPlayer?> FootstepFeedbacks => _footstepFeedbacks;

    /// <summary>Set in the scene.</summary>
    public List<FeedbackPlayer?> JumpFeedbacks => _jumpFeedbacks;

    /// <summary>Set in the scene.</summary>
    public List<FeedbackPlayer?> LandFeedbacks => _landFeedbacks;

    protected override void Start()
    {
        _controller = GetComponent<Controller>() ?? throw new InvalidOperationException($"AudioControl on '{Name}' needs a movement controller on its object: put it on the player's body.");
        _animator = GetComponentInChildren<Animator>();
        _mover = GetComponent<Mover>() ?? throw new InvalidOperationException($"AudioControl on '{Name}' needs a Mover on its object: put it on the player's body.");
        _thisTransform = Transform;
        _controller.OnLand += OnLand;
        _controller.OnJump += OnJump;
        if (_animator is null)
        {
            useAnimationBasedFootsteps = false;
        }
    }

    protected override void Update()
    {
        var velocity = _controller!.GetVelocity();
        var up = _thisTransform!.Up;
        var speed = (velocity - (up * Vector3.Dot(velocity, up))).Length();
        if (useAnimationBasedFootsteps && IsAlive(_animator))
        {
            var value = _animator.GetFloat(s_footStep);
            if ((value > 0f && _currentFootStepValue <= 0f) || (value < 0f && _currentFootStepValue >= 0f))
            {
                Footstep(speed);
            }
            _currentFootStepValue = value;
            return;
        }
        _currentFootstepDistance += Time.DeltaTime * speed;
        if (_currentFootstepDistance > footstepDistance)
        {
            Footstep(speed);
            _currentFootstepDistance = 0f;
        }
    }

    private void Footstep(float speed)
    {
        if (speed > MinStepSpeed && _mover!.IsGrounded())
        {
            Play(FootstepFeedbacks);
        }
    }

    private void OnJump(Vector3 velocity) => Play(JumpFeedbacks);

    private void OnLand(Vector3 velocity)
    {
        if (Vector3.Dot(velocity, _thisTransform!.Up) > -landVelocityThreshold)
        {
            return;
        }
        Play(LandFeedbacks);
    }

    private static void Play(List<FeedbackPlayer?> feedbacks)
    {
        for (var i = 0; i < feedbacks.Count; i++)
        {
            var player = feedbacks[i];
            if (IsAlive(player))
            {
                player.PlayFeedbacks();
            }
        }
    }
}
