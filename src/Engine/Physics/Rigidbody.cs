using System.Numerics;
using Cindervale.Engine.Core;
using Jitter2.Dynamics;
using static Cindervale.Engine.Physics.PhysicsMath;

namespace Cindervale.Engine.Physics;

/// <summary>
/// Puts its object under physics: dynamic (moved by gravity, forces and contacts, its pose written back
/// to the Transform after each physics step) or kinematic (moved only by code). Setting the Transform,
/// <see cref="Position"/> or <see cref="Rotation"/> places the body directly, carrying nothing;
/// <see cref="MovePosition"/> and <see cref="MoveRotation"/> move it during the next physics step, so a
/// kinematic body pushes and carries what it meets. Values that are not finite numbers are refused with
/// a warning and the body keeps its last valid state.
/// </summary>
public sealed class Rigidbody : Component
{
    private RigidBody? _body;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private bool _isKinematic;
    private bool _useGravity = true;
    private bool _freezeRotation;
    private float _mass = 1f;
    private Vector3? _targetPosition;
    private Quaternion? _targetRotation;
    private Vector3 _force;
    private bool _restoreVelocities;
    private Vector3 _velocityBeforeMove;
    private Vector3 _angularVelocityBeforeMove;
    private Vector3 _syncedPosition;
    private Quaternion _syncedRotation;
    private Vector3 _drawFromPosition;
    private Quaternion _drawFromRotation = Quaternion.Identity;
    private Vector3 _drawToPosition;
    private Quaternion _drawToRotation = Quaternion.Identity;
    private bool _hasDrawPose;
    private bool _placedAsMotion;
    private Matrix4x4 _drawDelta = Matrix4x4.Identity;
    private int _drawDeltaFrame = -1;
    private float _drawDeltaBlend;

    public Vector3 Position
    {
        get => _body is null ? Transform.Position : ToNumerics(_body.Position);
        set
        {
            if (!Refuse(value, nameof(Position)))
            {
                Transform.Position = value;
                TakeTransformPoseIfInWorld();
            }
        }
    }

    public Quaternion Rotation
    {
        get => _body is null ? Transform.Rotation : ToNumerics(_body.Orientation);
        set
        {
            if (!Refuse(value, nameof(Rotation)))
            {
                Transform.Rotation = value;
                TakeTransformPoseIfInWorld();
            }
        }
    }

    /// <summary>Linear velocity in m/s, world space.</summary>
    public Vector3 Velocity
    {
        get => _body is null ? _velocity : ToNumerics(_body.Velocity);
        set => SetMotion(ref _velocity, value, nameof(Velocity), static (body, v) => body.Velocity = v);
    }

    /// <summary>Angular velocity in rad/s around world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => _body is null ? _angularVelocity : ToNumerics(_body.AngularVelocity);
        set => SetMotion(ref _angularVelocity, value, nameof(AngularVelocity), static (body, v) => body.AngularVelocity = v);
    }

    public bool IsKinematic
    {
        get => _isKinematic;
        set => SetFlag(ref _isKinematic, value, static (body, on) => body.MotionType = on ? MotionType.Kinematic : MotionType.Dynamic);
    }

    public bool UseGravity
    {
        get => _useGravity;
        set => SetFlag(ref _useGravity, value, static (body, on) => body.AffectedByGravity = on);
    }

    /// <summary>Keeps the body from turning through contacts or forces; code can still set its rotation.</summary>
    public bool FreezeRotation
    {
        get => _freezeRotation;
        set => SetFlag(ref _freezeRotation, value, static (body, on) => body.AllowedMotion = on ? MotionAxes.Linear : MotionAxes.All);
    }

    /// <summary>Mass in kg; must be a positive finite number.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Log.Warning($"Rigidbody on '{GameObject.Name}': ignored the mass {value.ToString(System.Globalization.CultureInfo.InvariantCulture)}; a mass must be a positive number. The mass stays {_mass.ToString(System.Globalization.CultureInfo.InvariantCulture)}.");
                return;
            }

            _mass = value;
            UpdateMass();
        }
    }

    /// <summary>True while the body rests asleep. Jitter2 puts a body to sleep over two steps after <see cref="Sleep"/>; <see cref="WakeUp"/> acts at the next step.</summary>
    public bool IsSleeping => _body is not null && !_body.IsActive;

    internal RigidBody? Body => _body;

    internal bool InWorld => _body is not null;

    /// <summary>The colliders moving with this body (its own object's and its children's).</summary>
    internal List<Collider> Colliders { get; } = new();

    internal int Slot { get; set; } = -1;

    /// <summary>The farthest a physics-step placement from the last step's pose is drawn as motion, in metres (a fast platform moves 0.2 m a step).</summary>
    internal const float MaxBlendedPlacement = 1f;

    internal int SyncedVersion { get; private set; }

    /// <summary>The physics step in which code last placed or moved this body.</summary>
    internal int PlacedStep { get; private set; } = -1;

    /// <summary>Moves the body to <paramref name="position"/> during the next physics step.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!Refuse(position, nameof(MovePosition)))
        {
            _targetPosition = position;
        }
    }

    /// <summary>Turns the body to <paramref name="rotation"/> during the next physics step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (!Refuse(rotation, nameof(MoveRotation)))
        {
            _targetRotation = Quaternion.Normalize(rotation);
        }
    }

    /// <summary>Adds a force in newtons, applied over the next physics step; kinematic bodies ignore it.</summary>
    public void AddForce(Vector3 force)
    {
        if (!Refuse(force, nameof(AddForce)))
        {
            _force += force;
            WakeUp();
        }
    }

    /// <summary>Changes the velocity at once by <paramref name="impulse"/> / mass (N·s); kinematic bodies ignore it.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (Refuse(impulse, nameof(AddImpulse)) || _isKinematic)
        {
            return;
        }

        if (_body is null)
        {
            _velocity += impulse / _mass;
            return;
        }

        var jitterImpulse = ToJitter(impulse);
        _body.ApplyImpulse(jitterImpulse);
    }

    public void Sleep() => SetAwake(false);

    public void WakeUp() => SetAwake(true);

    protected override void OnEnable() => World.Physics.Add(this);

    protected override void OnDisable() => World.Physics.Remove(this);

    protected override void OnDestroy() => World.Physics.Remove(this);

    internal void Attach(RigidBody body)
    {
        _body = body;
        Transform.Body = this;
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = _useGravity;
        body.AllowedMotion = _freezeRotation ? MotionAxes.Linear : MotionAxes.All;
        // No air drag on straight motion: a fall reaches the speed gravity gives; Jitter2's angular damping stays.
        body.Damping = (0f, body.Damping.Item2);
        TakeTransformPose();
        body.Velocity = ToJitter(_velocity);
        body.AngularVelocity = ToJitter(_angularVelocity);
        UpdateMass();
    }

    /// <summary>Leaves the world, keeping the velocities for a later return.</summary>
    internal void Detach()
    {
        if (_body is null)
        {
            return;
        }

        _velocity = ToNumerics(_body.Velocity);
        _angularVelocity = ToNumerics(_body.AngularVelocity);
        _body = null;
        Transform.Body = null;
        _targetPosition = null;
        _targetRotation = null;
        _force = Vector3.Zero;
    }

    internal void UpdateMass() => _body?.SetMassInertia(_mass);

    /// <summary>Before a physics step: direct placements, then pending moves and forces.</summary>
    internal void BeforeStep(float dt)
    {
        RigidBody body = _body!;
        if (Transform.Version != SyncedVersion)
        {
            TakeTransformPose();
        }

        // Drawing blends from here: the last step's pose when this step's code moved the body a little (a
        // platform carrying it), else where it is now (the last step's pose, or where code placed it since).
        if (_placedAsMotion)
        {
            _placedAsMotion = false;
            _drawFromPosition = _drawToPosition;
            _drawFromRotation = _drawToRotation;
        }
        else
        {
            _drawFromPosition = ToNumerics(body.Position);
            _drawFromRotation = ToNumerics(body.Orientation);
        }
        bool kinematic = _isKinematic;
        if (_targetPosition.HasValue || _targetRotation.HasValue)
        {
            PlacedStep = World.Physics.StepNumber;
        }

        if (kinematic && (_targetPosition.HasValue || _targetRotation.HasValue))
        {
            _restoreVelocities = true;
            _velocityBeforeMove = ToNumerics(body.Velocity);
            _angularVelocityBeforeMove = ToNumerics(body.AngularVelocity);
        }

        if (_targetPosition is Vector3 target)
        {
            _targetPosition = null;
            if (kinematic)
            {
                body.Velocity = ToJitter((target - ToNumerics(body.Position)) / dt);
            }
            else
            {
                body.Position = ToJitter(target);
            }
        }

        if (_targetRotation is Quaternion targetRotation)
        {
            _targetRotation = null;
            if (kinematic)
            {
                body.AngularVelocity = ToJitter(AngularVelocityTowards(ToNumerics(body.Orientation), targetRotation, dt));
            }
            else
            {
                body.Orientation = ToJitter(targetRotation);
            }
        }

        if (_force != Vector3.Zero)
        {
            if (!kinematic)
            {
                var impulse = ToJitter(_force * dt);
                body.ApplyImpulse(impulse);
            }

            _force = Vector3.Zero;
        }
    }

    /// <summary>After a physics step: a kinematic move ends, and a moved body's pose goes to its Transform.</summary>
    internal void AfterStep()
    {
        RigidBody body = _body!;
        if (_restoreVelocities)
        {
            _restoreVelocities = false;
            body.Velocity = ToJitter(_velocityBeforeMove);
            body.AngularVelocity = ToJitter(_angularVelocityBeforeMove);
        }

        _drawToPosition = ToNumerics(body.Position);
        _drawToRotation = ToNumerics(body.Orientation);
        _hasDrawPose = true;
        if (!body.IsActive)
        {
            return;
        }

        Vector3 position = ToNumerics(body.Position);
        Quaternion rotation = ToNumerics(body.Orientation);
        if (position == _syncedPosition && rotation == _syncedRotation)
        {
            return;
        }

        Transform.SetPositionAndRotation(position, rotation);
        _syncedPosition = position;
        _syncedRotation = rotation;
        MarkSynced();
    }

    /// <summary>
    /// The world-space change from the body's real pose to the pose it is drawn at this frame, blended between the
    /// last two steps; false when it is drawn where it is (at rest, or placed by code since the last step).
    /// </summary>
    internal bool TryGetDrawDelta(DrawPoses poses, out Matrix4x4 delta)
    {
        if (_body is null || Transform.Version != SyncedVersion
            || (_drawFromPosition == _drawToPosition && _drawFromRotation == _drawToRotation))
        {
            delta = Matrix4x4.Identity;
            return false;
        }

        // Worked out once a frame however many renderers ride on the body.
        int frame = poses.Time.FrameCount;
        if (frame != _drawDeltaFrame || poses.Blend != _drawDeltaBlend)
        {
            _drawDeltaFrame = frame;
            _drawDeltaBlend = poses.Blend;
            Vector3 position = Vector3.Lerp(_drawFromPosition, _drawToPosition, poses.Blend);
            Quaternion rotation = Quaternion.Slerp(_drawFromRotation, _drawToRotation, poses.Blend);

            // Real = S R T and drawn = S R' T' (row vectors), so drawn = real * (T^-1 R^-1 R' T'): scale drops out.
            _drawDelta = Matrix4x4.CreateTranslation(-Transform.Position)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation))
                * Matrix4x4.CreateFromQuaternion(rotation)
                * Matrix4x4.CreateTranslation(position);
        }

        delta = _drawDelta;
        return true;
    }

    private void SetAwake(bool awake)
    {
        if (_body is not null)
        {
            World.Physics.SetAwake(_body, awake);
        }
    }

    private static Vector3 AngularVelocityTowards(Quaternion from, Quaternion to, float dt)
    {
        Quaternion delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (delta.W < 0f)
        {
            delta = Quaternion.Negate(delta);
        }

        float sinHalf = new Vector3(delta.X, delta.Y, delta.Z).Length();
        if (sinHalf < 1e-7f)
        {
            return Vector3.Zero;
        }

        float angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / dt);
    }

    private void SetMotion(ref Vector3 field, Vector3 value, string what, Action<RigidBody, Jitter2.LinearMath.JVector> apply)
    {
        if (Refuse(value, what))
        {
            return;
        }

        field = value;
        if (_body is not null)
        {
            apply(_body, ToJitter(value));
            World.Physics.MarkChanged();
        }
    }

    private void SetFlag(ref bool field, bool value, Action<RigidBody, bool> apply)
    {
        field = value;
        if (_body is not null)
        {
            apply(_body, value);
            World.Physics.MarkChanged();
        }
    }

    private void TakeTransformPoseIfInWorld()
    {
        if (_body is not null)
        {
            TakeTransformPose();
        }
    }

    /// <summary>Places the body where its Transform is (a direct placement).</summary>
    private void TakeTransformPose()
    {
        RigidBody body = _body!;
        PlacedStep = World.Physics.StepNumber;
        Vector3 position = Transform.Position;
        Quaternion rotation = Transform.Rotation;
        // Each placement makes Jitter2 refit bounds and drop cached contacts, so skip what did not change.
        if (position != ToNumerics(body.Position))
        {
            body.Position = ToJitter(position);
        }

        if (rotation != ToNumerics(body.Orientation))
        {
            body.Orientation = ToJitter(rotation);
        }

        _syncedPosition = position;
        _syncedRotation = rotation;

        // A short placement by physics-step code (a platform carrying its riders) is that step's motion and is
        // drawn blended; any other placement is a jump: nothing is drawn on the way there.
        if (World.Time.InFixedStep && _hasDrawPose && Vector3.DistanceSquared(position, _drawToPosition) <= MaxBlendedPlacement * MaxBlendedPlacement)
        {
            _placedAsMotion = true;
        }
        else
        {
            _placedAsMotion = false;
            _drawFromPosition = _drawToPosition = position;
            _drawFromRotation = _drawToRotation = rotation;
        }

        MarkSynced();
    }

    /// <summary>Remembers the Transform versions that match the body, so the next step does not take them as placements.</summary>
    private void MarkSynced()
    {
        SyncedVersion = Transform.Version;
        for (int i = 0; i < Colliders.Count; i++)
        {
            Colliders[i].SyncedVersion = Colliders[i].Transform.Version;
        }
    }

    private bool Refuse(Vector3 value, string what)
    {
        if (IsFinite(value))
        {
            return false;
        }

        WarnRefused(what, value.ToString());
        return true;
    }

    private bool Refuse(Quaternion value, string what)
    {
        if (IsFinite(value) && value.LengthSquared() > 1e-12f)
        {
            return false;
        }

        WarnRefused(what, value.ToString());
        return true;
    }

    private void WarnRefused(string what, string value) =>
        Log.Warning($"Rigidbody on '{GameObject.Name}': ignored {what} {value}, which is not a finite value; the body keeps its last valid state.");
}
