using System.Numerics;
using Cindervale.Engine.Core;

namespace Cindervale.Platform.Movement;

/// <summary>
/// The character's walker. Each physics step it senses the ground through its <see cref="Mover"/>, decides its
/// <see cref="ControllerState"/>, updates its momentum (gravity along the character's own up axis, friction,
/// air control, sliding on slopes steeper than <see cref="slopeLimit"/>), starts jumps, and gives the mover
/// movement velocity (<see cref="CalculateMovementVelocity"/>, on the ground) plus momentum. The jump key is read
/// every frame; a press is kept for <see cref="jumpBufferTime"/> before landing, and walking off an edge still allows
/// a jump for <see cref="groundedGraceTime"/>. Switched off, it reports no velocity and comes back at rest.
/// Needs a <see cref="Mover"/> on the same object.
/// </summary>
public class AdvancedWalkerController : Controller
{
    /// <summary>Walking speed (m/s).</summary>
    public float movementSpeed = 7f;

    /// <summary>How strongly input steers in the air, in walking speeds per second.</summary>
    public float airControlRate = 2f;

    /// <summary>Speed along up while the jump is held (m/s).</summary>
    public float jumpSpeed = 10f;

    /// <summary>Longest time the jump speed is held while the key stays down (s).</summary>
    public float jumpDuration = 0.2f;

    /// <summary>Loss of sideways momentum in the air (m/s²).</summary>
    public float airFriction = 0.5f;

    /// <summary>Loss of sideways momentum on the ground (m/s²).</summary>
    public float groundFriction = 100f;

    /// <summary>Pull along the character's down axis (m/s²).</summary>
    public float gravity = 30f;

    /// <summary>Steepest walkable ground (degrees between its normal and the character's up); steeper ground slides.</summary>
    public float slopeLimit = 60f;

    /// <summary>After walking off an edge, a jump is still accepted this long (s); 0 turns it off.</summary>
    public float groundedGraceTime = 0.1f;

    /// <summary>A jump pressed this long before landing starts on landing (s); 0 turns it off.</summary>
    public float jumpBufferTime = 0.1f;

    /// <summary>When set, movement is relative to this camera's heading instead of the character's.</summary>
    public Transform? cameraTransform;

    /// <summary>The input on the character's object, found at creation when not set.</summary>
    public CharacterInput? characterInput;

    /// <summary>The character's transform.</summary>
    protected Transform tr = null!;

    protected Mover mover = null!;

    // Momentum that counts as moving along up, so rounding does not stop a landing.
    private const float RisingThreshold = 0.001f;

    private ControllerState _state = ControllerState.Falling;
    private Vector3 _momentum;
    private Vector3 _savedVelocity;
    private Vector3 _savedMovementVelocity;
    private bool _jumpKeyIsPressed;
    private bool _jumpKeyWasLetGo = true;
    private bool _jumpPressPending;
    private float _jumpPressTime;
    private float _jumpStartTime;
    private float _leftGroundTime = float.NegativeInfinity;
    private bool _jumpedSinceGrounded;

    public ControllerState CurrentControllerState => _state;

    public override Vector3 GetVelocity() => _savedVelocity;

    public override Vector3 GetMovementVelocity() => _savedMovementVelocity;

    /// <summary>On walkable ground or sliding.</summary>
    public override bool IsGrounded() => _state is ControllerState.Grounded or ControllerState.Sliding;

    /// <summary>Runs at the end of the creation step, for subclasses' own set-up.</summary>
    protected virtual void Setup()
    {
    }

    /// <summary>Unit-or-shorter direction from the character input, relative to the camera when one is set.</summary>
    protected virtual Vector3 CalculateMovementDirection() =>
        characterInput is null
            ? Vector3.Zero
            : DirectionFromInput(characterInput.GetHorizontalMovementInput(), characterInput.GetVerticalMovementInput());

    /// <summary>
    /// Right times <paramref name="horizontal"/> plus forward times <paramref name="vertical"/>, shortened to length 1 when
    /// longer. The axes are the character's own, or the camera's laid flat on the character's ground plane when a live
    /// <see cref="cameraTransform"/> is set.
    /// </summary>
    protected Vector3 DirectionFromInput(float horizontal, float vertical)
    {
        Vector3 right;
        Vector3 forward;
        if (cameraTransform is null || !IsAlive(cameraTransform.GameObject))
        {
            right = tr.Right;
            forward = tr.Forward;
        }
        else
        {
            var up = tr.Up;
            right = VectorMath.SafeNormalize(VectorMath.Across(cameraTransform.Right, up));
            forward = VectorMath.SafeNormalize(VectorMath.Across(cameraTransform.Forward, up));
        }
        return VectorMath.ClampLength(right * horizontal + forward * vertical, 1f);
    }

    /// <summary>The movement direction times <see cref="movementSpeed"/> (m/s).</summary>
    protected virtual Vector3 CalculateMovementVelocity() => CalculateMovementDirection() * movementSpeed;

    /// <summary>Whether jump is held; read every frame.</summary>
    protected virtual bool IsJumpKeyPressed() => characterInput is not null && characterInput.IsJumpKeyPressed();

    protected override void Awake()
    {
        tr = Transform;
        mover = GetComponent<Mover>() ?? throw new InvalidOperationException($"{GetType().Name} on '{GameObject.Name}' needs a Mover on the same object; add the Mover first.");
        characterInput ??= GetComponent<CharacterInput>();
        Setup();
    }

    // Switched off (the character died, or climbs), the walker lets go of its motion: it comes back at rest,
    // so no speed from before (a fall into the lava) carries into a landing where it comes back.
    protected override void OnDisable()
    {
        _momentum = Vector3.Zero;
        _savedVelocity = Vector3.Zero;
        _savedMovementVelocity = Vector3.Zero;
    }

    protected override void Update()
    {
        var pressed = IsJumpKeyPressed();
        if (pressed && !_jumpKeyIsPressed)
        {
            _jumpPressPending = true;
            _jumpPressTime = Time.TimeSinceStart;
            _jumpKeyWasLetGo = false;
        }
        else if (!pressed && _jumpKeyIsPressed)
        {
            _jumpKeyWasLetGo = true;
        }
        _jumpKeyIsPressed = pressed;
    }

    protected override void FixedUpdate()
    {
        var now = Time.TimeSinceStart;
        var dt = Time.FixedDeltaTime;
        var up = tr.Up;
        mover.CheckForGround();
        var movementVelocity = CalculateMovementVelocity();
        UpdateState(up, now, movementVelocity);
        UpdateMomentum(up, dt, movementVelocity);
        TryJump(up, now, movementVelocity);
        var velocity = _state == ControllerState.Grounded ? movementVelocity + _momentum : _momentum;
        mover.SetExtendSensorRange(IsGrounded());
        mover.SetVelocity(velocity);
        _savedVelocity = velocity;
        _savedMovementVelocity = movementVelocity;
        if (_state == ControllerState.Grounded)
        {
            _jumpedSinceGrounded = false;
        }
    }

    private void UpdateState(Vector3 up, float now, Vector3 movementVelocity)
    {
        var grounded = mover.IsGrounded();
        var rising = Vector3.Dot(_momentum, up) > RisingThreshold;
        var sliding = grounded && VectorMath.AngleDegrees(mover.GetGroundNormal(), up) > slopeLimit;
        var next = _state switch
        {
            ControllerState.Jumping => now - _jumpStartTime >= jumpDuration || _jumpKeyWasLetGo ? ControllerState.Rising : ControllerState.Jumping,
            _ when rising => ControllerState.Rising,
            _ when !grounded => ControllerState.Falling,
            _ => sliding ? ControllerState.Sliding : ControllerState.Grounded,
        };
        if (_state == ControllerState.Grounded && next != ControllerState.Grounded)
        {
            // Leaving the ground keeps the walking speed as momentum, so falls and slides carry on.
            _momentum += movementVelocity;
            _leftGroundTime = now;
        }
        else if (_state != ControllerState.Grounded && next == ControllerState.Grounded)
        {
            RaiseLand(_momentum);
        }
        _state = next;
    }

    private void UpdateMomentum(Vector3 up, float dt, Vector3 movementVelocity)
    {
        var vertical = VectorMath.Along(_momentum, up);
        var horizontal = _momentum - vertical;
        switch (_state)
        {
            case ControllerState.Grounded:
                if (Vector3.Dot(vertical, up) < 0f)
                {
                    vertical = Vector3.Zero;
                }
                horizontal = VectorMath.MoveTowards(horizontal, Vector3.Zero, groundFriction * dt);
                _momentum = horizontal + vertical;
                break;
            case ControllerState.Sliding:
                // Gravity along the slope's plane pulls the character down it; input does not steer.
                _momentum = VectorMath.Across(_momentum - up * (gravity * dt), mover.GetGroundNormal());
                break;
            case ControllerState.Jumping:
                _momentum = horizontal + up * jumpSpeed;
                break;
            default:
                _momentum = SteerInAir(horizontal, movementVelocity, dt) + vertical - up * (gravity * dt);
                break;
        }
    }

    private Vector3 SteerInAir(Vector3 horizontal, Vector3 movementVelocity, float dt)
    {
        var speed = horizontal.Length();
        var steered = horizontal + movementVelocity * (airControlRate * dt);
        // Steering may turn the momentum and bring it up to walking speed, never push it past both.
        var limit = MathF.Max(speed, movementSpeed);
        if (steered.LengthSquared() > limit * limit)
        {
            steered = VectorMath.SafeNormalize(steered) * limit;
        }
        return VectorMath.MoveTowards(steered, Vector3.Zero, airFriction * dt);
    }

    private void TryJump(Vector3 up, float now, Vector3 movementVelocity)
    {
        if (!_jumpPressPending)
        {
            return;
        }
        var inGrace = !_jumpedSinceGrounded
            && _state is ControllerState.Falling or ControllerState.Rising
            && now - _leftGroundTime <= groundedGraceTime;
        if (_state != ControllerState.Grounded && !inGrace)
        {
            if (now - _jumpPressTime >= jumpBufferTime)
            {
                _jumpPressPending = false;
            }
            return;
        }
        _jumpPressPending = false;
        if (_state == ControllerState.Grounded)
        {
            _momentum += movementVelocity;
        }
        _momentum = VectorMath.Across(_momentum, up) + up * jumpSpeed;
        _state = ControllerState.Jumping;
        _jumpStartTime = now;
        _jumpedSinceGrounded = true;
        RaiseJump(_momentum);
    }
}
