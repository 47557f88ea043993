using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;

namespace Cindervale.Platform.Movement;

/// <summary>
/// Moves a character's rigid body by the velocity its controller gives each physics step, and senses the ground
/// with a ray cast down the character's own up axis. The capsule starts a step height above the feet: ledges and
/// stair treads lower than that pass under it and the sensor lifts the body onto them; while the sensor range is
/// extended, ground up to the snap distance below the feet pulls the body down, so it stays on slopes and on
/// platforms moving down. Where the ray finds nothing but the capsule rests on a surface facing up (a slope too steep for
/// the ray to reach), that contact counts as ground, so a controller can slide down it. Its presence on a collider's object is what marks that object as a rider.
/// The object's origin is the character's feet; gravity is the controller's, along the object's up axis.
/// </summary>
public sealed class Mover : Component
{
    /// <summary>Feet to top of the character (m).</summary>
    public float colliderHeight = 2f;

    /// <summary>Diameter of the capsule (m).</summary>
    public float colliderThickness = 1f;

    /// <summary>Share of <see cref="colliderHeight"/> below the capsule: the highest ledge the character walks onto.</summary>
    public float stepHeightRatio = 0.25f;

    /// <summary>How far below the feet ground is still followed while the sensor range is extended (m).</summary>
    public float groundSnapDistance = 0.5f;

    /// <summary>Layers the ground sensor sees.</summary>
    public LayerMask sensorLayerMask = LayerMask.All;

    // Ground a hair below the feet still counts, so float noise does not make a standing character fall.
    private const float SensorTolerance = 0.02f;
    private const float MaximumStepHeightRatio = 0.9f;

    // A contact counts as ground when its normal leans at least this much toward up (about 87 degrees from it): walls do not.
    private const float ContactGroundUpness = 0.05f;

    private Rigidbody _body = null!;
    private CapsuleCollider _collider = null!;
    private bool _isGrounded;
    private bool _extendSensorRange;
    private Vector3 _groundNormal;
    private float _groundAdjustment;
    private float _centerHeight;
    private float _contactUpness;
    private Vector3 _contactNormal;

    /// <summary>Whether the last <see cref="CheckForGround"/> found ground.</summary>
    public bool IsGrounded() => _isGrounded;

    /// <summary>The normal of the ground found by the last check; the character's up when there was none.</summary>
    public Vector3 GetGroundNormal() => _isGrounded ? _groundNormal : Transform.Up;

    /// <summary>While set, the body is held on the ground and ground up to <see cref="groundSnapDistance"/> below the feet is followed (set it while on the ground, clear it in the air).</summary>
    public void SetExtendSensorRange(bool extend) => _extendSensorRange = extend;

    /// <summary>Casts the ground sensor from the capsule's centre down the character's up axis. Call once per physics step, before <see cref="SetVelocity"/>.</summary>
    public void CheckForGround()
    {
        ApplyColliderDimensions();
        var up = Transform.Up;
        var origin = Transform.Position + up * _centerHeight;
        var reach = _centerHeight + SensorTolerance + (_extendSensorRange ? MathF.Max(0f, groundSnapDistance) : 0f);
        // The ray starts inside the character's own capsule, which casts skip.
        if (World.Physics.Raycast(origin, -up, out var hit, reach, sensorLayerMask))
        {
            _isGrounded = true;
            _groundNormal = hit.Normal;
            _groundAdjustment = _centerHeight - hit.Distance;
        }
        else
        {
            _isGrounded = _contactUpness > ContactGroundUpness;
            _groundNormal = _contactNormal;
            _groundAdjustment = 0f;
        }
        _contactUpness = 0f;
    }

    /// <summary>
    /// Gives the body <paramref name="velocity"/> (m/s, world space) for the coming physics step, plus, while the sensor
    /// range is extended and ground was found, what lifts or lowers the feet onto it within this step. The lift is used
    /// once: call <see cref="CheckForGround"/> again for the next.
    /// </summary>
    public void SetVelocity(Vector3 velocity)
    {
        // A character leaving the ground (jumping, rising) must not be held to it.
        var adjustment = _extendSensorRange ? Transform.Up * (_groundAdjustment / Time.FixedDeltaTime) : Vector3.Zero;
        _groundAdjustment = 0f;
        // A driven character never sleeps: a sleeping body would not follow the platform moves of rider zones.
        if (_body.IsSleeping)
        {
            _body.WakeUp();
        }
        _body.Velocity = velocity + adjustment;
    }

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody>() ?? GameObject.AddComponent<Rigidbody>();
        _collider = GetComponent<CapsuleCollider>() ?? GameObject.AddComponent<CapsuleCollider>();
        _body.FreezeRotation = true;
        _body.UseGravity = false;
        ApplyColliderDimensions();
    }

    protected override void OnCollisionEnter(Collision collision) => RecordContact(collision);

    protected override void OnCollisionStay(Collision collision) => RecordContact(collision);

    // Contacts of the last physics step; the next CheckForGround reads and clears them.
    private void RecordContact(Collision collision)
    {
        if (!sensorLayerMask.Contains(collision.Collider.GameObject.Layer))
        {
            return;
        }
        var upness = Vector3.Dot(collision.Normal, Transform.Up);
        if (upness > _contactUpness)
        {
            _contactUpness = upness;
            _contactNormal = collision.Normal;
        }
    }

    private void ApplyColliderDimensions()
    {
        var height = MathF.Max(Collider.MinimumSize, colliderHeight);
        var stepHeight = height * Math.Clamp(stepHeightRatio, 0f, MaximumStepHeightRatio);
        var capsuleHeight = height - stepHeight;
        var radius = MathF.Min(MathF.Max(Collider.MinimumSize, colliderThickness) / 2f, capsuleHeight / 2f);
        _centerHeight = stepHeight + capsuleHeight / 2f;
        // Setting a size rebuilds the shape, so only changes are written.
        if (_collider.Height != capsuleHeight)
        {
            _collider.Height = capsuleHeight;
        }
        if (_collider.Radius != radius)
        {
            _collider.Radius = radius;
        }
        var center = new Vector3(0f, _centerHeight, 0f);
        if (_collider.Center != center)
        {
            _collider.Center = center;
        }
    }
}
