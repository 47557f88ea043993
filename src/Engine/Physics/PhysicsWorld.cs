using System.Diagnostics;
using System.Numerics;
using Cindervale.Engine.Core;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JitterWorld = Jitter2.World;
using static Cindervale.Engine.Physics.PhysicsMath;

namespace Cindervale.Engine.Physics;

/// <summary>
/// The world's rigid bodies and colliders over one Jitter2 world, stepped by the frame loop at the fixed
/// rate (two Jitter2 substeps per step). Each step: Transforms changed by code are taken as direct placements,
/// pending moves and forces apply, Jitter2 steps, moved bodies write their poses back to their Transforms.
/// A step in which nothing can move (no body awake or moved, nothing placed, added or removed) skips Jitter2.
/// Trigger and contact pairs found during the step are compared with the last step's and reported by
/// <see cref="DispatchCallbacks"/> (exits first, then enters and stays). A pair is found in the step that
/// starts with the two overlapping, so a body that moved into a trigger is reported one step later.
/// The Jitter2 world is made when the first body or collider joins: a world without physics (a menu, most
/// tests) costs nothing and writes no Jitter2 lines to the log.
/// </summary>
public sealed class PhysicsWorld
{
    private const int Substeps = 2;
    private static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);
    private readonly LayerCollisionMatrix _layers = new();
    private readonly PairTracker _triggers;
    private readonly PairTracker _contacts = new();
    private readonly TriggerCallbacks _triggerCallbacks;
    private readonly ContactCallbacks _contactCallbacks;
    private readonly PhysicsQueries _queries = new();
    private readonly List<Collider> _movedStatics = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Collider> _reattach = new();
    private int _staticColliderCount;
    private JitterWorld? _jitter;
    private bool _changed;
    private Vector3 _gravity = DefaultGravity;
    private int _nextColliderId;

    internal PhysicsWorld(World world)
    {
        World = world;
        _triggers = new PairTracker(_layers);
        _triggerCallbacks = new TriggerCallbacks(world.Log);
        _contactCallbacks = new ContactCallbacks(world.Log);
        DrawPoses = new DrawPoses(world.Time);
    }

    public World World { get; }

    /// <summary>Bodies held by the physics engine itself: one per rigid body and one per static collider, freed with their components.</summary>
    public int BodyCount => _jitter is null ? 0 : _jitter.RigidBodies.Count;

    /// <summary>Colliders in the physics engine, static or on a body.</summary>
    public int ColliderCount
    {
        get
        {
            var count = _staticColliderCount;
            foreach (var body in _bodies)
            {
                count += body.Colliders.Count;
            }
            return count;
        }
    }

    /// <summary>Where bodies are drawn between steps; the frame loop sets its blend after the frame's steps.</summary>
    public DrawPoses DrawPoses { get; }

    /// <summary>Steps run so far: the number of the step running now, or of the next one between steps.</summary>
    internal int StepNumber { get; private set; }

    /// <summary>Acceleration of every body that uses gravity, m/s²; (0, -9.81, 0) by default.</summary>
    public Vector3 Gravity
    {
        get => _gravity;
        set
        {
            if (!IsFinite(value))
            {
                throw new ArgumentException($"Gravity must be finite, got {value}.", nameof(value));
            }

            _gravity = value;
            if (_jitter is not null)
            {
                _jitter.Gravity = ToJitter(value);
            }
        }
    }

    /// <summary>Makes layers <paramref name="a"/> and <paramref name="b"/> (0-31) collide or pass through each other, both ways.</summary>
    public void SetLayerCollision(int a, int b, bool collide)
    {
        if (!_layers.Set(a, b, collide))
        {
            return;
        }

        // Pairs now kept apart must not rest on contact points saved before.
        foreach (Rigidbody body in _bodies)
        {
            RenewContacts(body.Body!);
        }
    }

    public bool GetLayerCollision(int a, int b) => _layers.Get(a, b);

    /// <summary>The nearest collider along a ray, from outside it. Triggers count only when <paramref name="includeTriggers"/> is set.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        _queries.Raycast(origin, direction, out hit, maxDistance, LayerMask.All, false);

    /// <inheritdoc cref="Raycast(Vector3, Vector3, out RaycastHit, float)"/>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, LayerMask layerMask, bool includeTriggers = false) =>
        _queries.Raycast(origin, direction, out hit, maxDistance, layerMask, includeTriggers);

    /// <summary>The first collider a sphere of <paramref name="radius"/> meets moving along a direction; colliders it starts in are skipped.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, LayerMask layerMask, bool includeTriggers = false) =>
        _queries.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, includeTriggers);

    /// <summary>Fills <paramref name="results"/> with colliders overlapping a sphere; returns how many were stored (at most its length).</summary>
    public int OverlapSphere(Vector3 center, float radius, Span<Collider> results, LayerMask layerMask, bool includeTriggers = false) =>
        _queries.OverlapSphere(center, radius, results, layerMask, includeTriggers);

    /// <summary>Fills <paramref name="results"/> with colliders overlapping a box; returns how many were stored (at most its length).</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, Span<Collider> results, LayerMask layerMask, bool includeTriggers = false) =>
        _queries.OverlapBox(center, halfExtents, rotation, results, layerMask, includeTriggers);

    internal void Step(float deltaTime)
    {
        Debug.Assert(deltaTime > 0f, "A physics step needs a positive duration.");
        PhysicsLog.Route(World.Log);
        PlaceMovedStatics();
        bool canMove = _changed;
        for (int i = 0; i < _bodies.Count; i++)
        {
            Rigidbody body = _bodies[i];
            RefreshMovedColliders(body);
            body.BeforeStep(deltaTime);
            canMove |= body.Body!.IsActive || body.PlacedStep == StepNumber;
        }

        // A world at rest would step for nothing: the Menu's few boxes alone cost tens of microseconds a step.
        if (canMove)
        {
            _changed = false;
            _jitter?.Step(deltaTime, multiThread: false);
        }

        for (int i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].AfterStep();
        }

        StepNumber++;
    }

    /// <summary>Queues a static collider whose object moved or changed layer since the last step.</summary>
    internal void QueueMoved(Collider collider) => _movedStatics.Add(collider);

    internal void DispatchCallbacks()
    {
        _triggers.Dispatch(_triggerCallbacks, StepNumber - 1);
        _contacts.Dispatch(_contactCallbacks, StepNumber - 1);
    }

    internal void Add(Collider collider)
    {
        if (collider.InWorld)
        {
            return;
        }

        PhysicsLog.Route(World.Log);
        if (collider.Id == 0)
        {
            collider.Id = ++_nextColliderId;
        }

        _changed = true;
        Rigidbody? body = NearestBody(collider);
        collider.AttachedRigidbody = body;
        collider.SeenLayer = collider.GameObject.Layer;
        if (body is null)
        {
            AddStatic(collider);
        }
        else
        {
            AddToBody(collider, body);
        }
    }

    internal void Remove(Collider collider)
    {
        RigidBodyShape? shape = collider.Shape;
        if (shape is null)
        {
            return;
        }

        collider.Shape = null;
        _changed = true;
        if (collider.StaticBody is RigidBody staticBody)
        {
            collider.StaticBody = null;
            collider.Transform.StaticColliders?.Remove(collider);
            _jitter!.Remove(staticBody);
            _staticColliderCount--;
            return;
        }

        Rigidbody body = collider.AttachedRigidbody!;
        body.Body!.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        body.Colliders.Remove(collider);
        body.UpdateMass();
    }

    internal void Rebuild(Collider collider)
    {
        Remove(collider);
        Add(collider);
    }

    internal void Add(Rigidbody body)
    {
        if (body.InWorld)
        {
            return;
        }

        PhysicsLog.Route(World.Log);
        _changed = true;
        body.Attach(Jitter().CreateRigidBody());
        body.Slot = _bodies.Count;
        _bodies.Add(body);
        // Colliders below that were static (or on a farther body) now move with this one.
        body.GameObject.GetComponentsInChildren(_reattach);
        foreach (Collider collider in _reattach)
        {
            if (collider.InWorld && collider.AttachedRigidbody != body && NearestBody(collider) == body)
            {
                Rebuild(collider);
            }
        }
    }

    internal void Remove(Rigidbody body)
    {
        if (!body.InWorld)
        {
            return;
        }

        _reattach.Clear();
        _reattach.AddRange(body.Colliders);
        foreach (Collider collider in _reattach)
        {
            Remove(collider);
        }

        _changed = true;
        RigidBody jitterBody = body.Body!;
        body.Detach();
        _jitter!.Remove(jitterBody);
        RemoveBodyAt(body.Slot);
        body.Slot = -1;
        // An object switched off or destroyed takes its colliders along (their turn comes next): they keep their
        // body, so their exits still name it.
        if (IsGoingAway(body.GameObject))
        {
            return;
        }

        // Colliders still switched on fall back to a farther body or become static.
        foreach (Collider collider in _reattach)
        {
            if (collider.IsActiveAndEnabled)
            {
                Add(collider);
            }
        }
    }

    /// <summary>
    /// Wakes a body and every body touching it and drops their saved contact points, which Jitter2 would keep
    /// pushing with; the next step finds the contacts anew through the filters.
    /// </summary>
    internal void RenewContacts(RigidBody body)
    {
        SetAwake(body, true);
        foreach (Arbiter contact in body.Contacts)
        {
            contact.Body1.SetActivationState(true);
            contact.Body2.SetActivationState(true);
        }

        body.ClearContactCache();
    }

    /// <summary>Jitter2 wakes or puts a body to sleep in its next step, so that step must run.</summary>
    internal void SetAwake(RigidBody body, bool awake)
    {
        body.SetActivationState(awake);
        _changed = true;
    }

    /// <summary>Code changed a body's motion or flags: the next step runs even if everything was at rest.</summary>
    internal void MarkChanged() => _changed = true;

    /// <summary>The Jitter2 world, made on first use; its own start-up lines go to this world's log.</summary>
    private JitterWorld Jitter()
    {
        if (_jitter is null)
        {
            PhysicsLog.Route(World.Log);
            var jitter = new JitterWorld { SubstepCount = Substeps, Gravity = ToJitter(_gravity) };
            var filter = new PairFilter(_layers, _triggers, _contacts);
            jitter.BroadPhaseFilter = filter;
            jitter.NarrowPhaseFilter = filter;
            _queries.Attach(jitter);
            _jitter = jitter;
        }

        return _jitter;
    }

    private static bool IsGoingAway(GameObject gameObject)
    {
        if (!gameObject.ActiveInHierarchy)
        {
            return true;
        }

        for (Transform? t = gameObject.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.DestroyRequested)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>An object moved to another layer may now pass through what it rests on.</summary>
    private void NoticeLayerChange(Collider collider)
    {
        int layer = collider.GameObject.Layer;
        if (layer != collider.SeenLayer)
        {
            collider.SeenLayer = layer;
            RenewContacts(collider.Shape!.RigidBody);
        }
    }

    private static Rigidbody? NearestBody(Collider collider)
    {
        for (Transform? t = collider.Transform; t is not null; t = t.Parent)
        {
            Rigidbody? body = t.GameObject.GetComponent<Rigidbody>();
            if (body is not null && body.InWorld)
            {
                return body;
            }
        }

        return null;
    }

    /// <summary>Static colliders follow their Transforms; only those queued as moved are looked at.</summary>
    private void PlaceMovedStatics()
    {
        // Placing one may rebuild it (a new scale, or a new parent with a body), which can queue it again.
        for (int i = 0; i < _movedStatics.Count; i++)
        {
            Collider collider = _movedStatics[i];
            collider.QueuedMove = false;
            if (collider.StaticBody is null)
            {
                continue;
            }

            NoticeLayerChange(collider);
            if (collider.Transform.Version != collider.SyncedVersion)
            {
                PlaceStatic(collider);
            }
        }

        _movedStatics.Clear();
    }

    private void AddStatic(Collider collider)
    {
        Transform transform = collider.Transform;
        Vector3 scale = transform.LossyScale;
        RigidBodyShape shape = collider.CreateShape(scale);
        RigidBody staticBody = Jitter().CreateRigidBody();
        staticBody.AddShape(shape, MassInertiaUpdateMode.Preserve);
        staticBody.MotionType = MotionType.Static;
        collider.Shape = shape;
        collider.StaticBody = staticBody;
        collider.BuiltScale = scale;
        _staticColliderCount++;
        (transform.StaticColliders ??= new List<Collider>(1)).Add(collider);
        PlaceStatic(collider);
    }

    /// <summary>A static collider follows its Transform; a new scale, or a new parent with a body, needs a new shape.</summary>
    private void PlaceStatic(Collider collider)
    {
        Transform transform = collider.Transform;
        if (transform.LossyScale != collider.BuiltScale || NearestBody(collider) is not null)
        {
            Rebuild(collider);
            return;
        }

        RigidBody staticBody = collider.StaticBody!;
        _changed = true;
        collider.PlacedStep = StepNumber;
        staticBody.Position = ToJitter(transform.TransformPoint(collider.Center));
        staticBody.Orientation = ToJitter(transform.Rotation);
        collider.SyncedVersion = transform.Version;
    }

    private void AddToBody(Collider collider, Rigidbody body)
    {
        Transform transform = collider.Transform;
        Vector3 scale = transform.LossyScale;
        RigidBodyShape primitive = collider.CreateShape(scale);
        (Vector3 offset, Quaternion rotation) = LocalPlacement(collider, body);
        RigidBodyShape shape = offset.LengthSquared() < 1e-12f && rotation == Quaternion.Identity
            ? primitive
            : new ColliderOffsetShape(collider, primitive, ToJitter(offset), ToJitterMatrix(rotation));
        body.Body!.AddShape(shape, MassInertiaUpdateMode.Preserve);
        body.Colliders.Add(collider);
        body.UpdateMass();
        collider.Shape = shape;
        collider.BuiltScale = scale;
        collider.BuiltOffset = offset;
        collider.BuiltRotation = rotation;
        collider.SyncedVersion = transform.Version;
    }

    /// <summary>Where the collider's centre sits in its body's frame (the body's Transform, without scale).</summary>
    private static (Vector3 Offset, Quaternion Rotation) LocalPlacement(Collider collider, Rigidbody body)
    {
        Transform own = collider.Transform;
        Transform bodyTransform = body.Transform;
        Quaternion inverse = Quaternion.Inverse(bodyTransform.Rotation);
        Vector3 offset = Vector3.Transform(own.TransformPoint(collider.Center) - bodyTransform.Position, inverse);
        Quaternion rotation = own == bodyTransform ? Quaternion.Identity : Quaternion.Normalize(inverse * own.Rotation);
        return (offset, rotation);
    }

    /// <summary>Rebuilds the shapes of colliders whose Transform changed their place on the body, their scale or their body.</summary>
    private void RefreshMovedColliders(Rigidbody body)
    {
        List<Collider> colliders = body.Colliders;
        for (int i = colliders.Count - 1; i >= 0; i--)
        {
            Collider collider = colliders[i];
            NoticeLayerChange(collider);
            Transform transform = collider.Transform;
            if (transform.Version == collider.SyncedVersion)
            {
                continue;
            }

            bool changed = transform.LossyScale != collider.BuiltScale;
            // A collider on the body's own object keeps its place; one on a child may have moved or changed parent.
            if (!changed && transform != body.Transform)
            {
                (Vector3 offset, Quaternion rotation) = LocalPlacement(collider, body);
                changed = Vector3.DistanceSquared(offset, collider.BuiltOffset) > 1e-10f || rotation != collider.BuiltRotation
                    || NearestBody(collider) != body;
            }

            if (changed)
            {
                Rebuild(collider);
            }
            else
            {
                collider.SyncedVersion = transform.Version;
            }
        }
    }

    private void RemoveBodyAt(int slot)
    {
        Rigidbody moved = _bodies[^1];
        _bodies[slot] = moved;
        moved.Slot = slot;
        _bodies.RemoveAt(_bodies.Count - 1);
    }
}
