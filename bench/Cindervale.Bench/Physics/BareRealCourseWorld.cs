/*
 * Turns a loaded scene's colliders into plain Jitter2 bodies and then replays a recorded path with
 * the player's copy. The constructor reads the engine world once, so later changes there do not
 * reach this copy. Colliders without a rigidbody become static bodies of their own, while those
 * sharing a rigidbody are gathered onto one body. Each Step sets the player's velocity towards the
 * path and runs the solver; the other bodies get no steering.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Jitter2;
using Jitter2.Collision.Shapes;
using static Cindervale.Bench.Physics.SensorFilter;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Cindervale.Bench.Physics;

/// <summary>
/// The colliders of a course loaded in the engine, copied into a bare Jitter2 world (static boxes, sensors that push
/// nothing, each body with its shapes), its player capsule steered along the same path: the baseline for a real course.
/// </summary>
internal sealed class BareRealCourseWorld
{
    private readonly Jitter2.World _world = new();
    private readonly RigidBody _player;
    private readonly Vector3[] _path;
    private int _step;

    public BareRealCourseWorld(Cindervale.Engine.Core.World engine, Rigidbody player, Vector3[] path)
    {
        _world.SubstepCount = 2;
        _world.NarrowPhaseFilter = SensorFilter.Instance;
        _path = path;
        var colliders = new List<Collider>();
        engine.FindAll(colliders);
        var bodies = new Dictionary<Rigidbody, RigidBody>();
        RigidBody? copiedPlayer = null;
        foreach (var collider in colliders)
        {
            // Colliders that are not in the physics world are left out, so the copy holds only
            // what the engine itself simulates.
            if (!collider.InWorld)
            {
                continue;
            }

            var transform = collider.Transform;
            var shape = Plain(collider.CreateShape(transform.LossyScale));
            var centre = transform.TransformPoint(collider.Center);
            if (collider.AttachedRigidbody is not { } owner)
            {
                var fixedBody = _world.CreateRigidBody();
                fixedBody.AddShape(shape);
                fixedBody.Position = J(centre);
                fixedBody.Orientation = JQuaternion(transform.Rotation);
                fixedBody.MotionType = MotionType.Static;
                fixedBody.Tag = collider.IsTrigger ? SensorFilter.Tag : null;
                continue;
            }

            // The first collider met for a rigidbody creates its body, and later ones only add
            // shapes to it.
            if (!bodies.TryGetValue(owner, out var body))
            {
                body = _world.CreateRigidBody();
                body.Position = J(owner.Transform.Position);
                body.MotionType = owner.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
                body.AllowedMotion = owner.FreezeRotation ? MotionAxes.Linear : MotionAxes.All;
                bodies.Add(owner, body);
                copiedPlayer = owner == player ? body : copiedPlayer;
            }

            // Shapes are placed relative to the body: a centre at height 3 on an owner at height 1
            // gets an offset of 2.
            body.AddShape(new TransformedShape(shape, J(centre - owner.Transform.Position)));
        }

        // The player must own at least one collider in the world, or no body was made for it and
        // there is nothing to steer.
        _player = copiedPlayer ?? throw new InvalidOperationException("The player body has no collider to copy.");
        _player.Position = J(path[0]);
    }

    public void Step()
    {
        // The path is replayed in a loop: with 500 points, step 500 puts the player back at the
        // first point, so it does not have to travel there from the last.
        if (++_step % _path.Length == 0)
        {
            _player.Position = J(_path[0]);
        }

        var at = _player.Position;
        // The whole velocity is replaced, vertical part included, so speed gained from gravity or
        // contacts does not carry over between steps.
        _player.Velocity = J(CourseRecording.Towards(_path, _step, new Vector3(at.X, at.Y, at.Z)));
        _world.Step(CourseRecording.Step, false);
    }

    /// <summary>
    /// Builds a fresh shape from the dimensions alone, so nothing of the engine's own shape objects
    /// enters this world. A shape of another kind throws instead of being silently left out.
    /// </summary>
    private static RigidBodyShape Plain(RigidBodyShape shape) => shape switch
    {
        BoxShape box => new BoxShape(box.Size),
        SphereShape sphere => new SphereShape(sphere.Radius),
        CapsuleShape capsule => new CapsuleShape(capsule.Radius, capsule.Length),
        _ => throw new NotSupportedException($"No plain copy for {shape.GetType().Name}."),
    };

    private static JQuaternion JQuaternion(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
}
