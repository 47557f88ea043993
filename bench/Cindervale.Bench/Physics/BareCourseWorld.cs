/*
 * Builds tiles, platforms, zones, one capsule and balls from the CourseLayout figures, then
 * advances them a fixed step at a time. The constructor creates the bodies once, and Step moves
 * the platforms and steers the capsule before it lets Jitter2 solve. The step counter is the only
 * clock, so the same number of calls gives the same platform targets.
 */
using Jitter2;
using Jitter2.Collision.Shapes;
using static Cindervale.Bench.Physics.SensorFilter;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Cindervale.Bench.Physics;

/// <summary>The course layout in a bare Jitter2 world: the baseline the engine's step is measured against.</summary>
internal sealed class BareCourseWorld
{
    private readonly World _world = new();
    private readonly RigidBody[] _platforms = new RigidBody[CourseLayout.PlatformCount];
    private readonly RigidBody _capsule;
    private int _step;

    public BareCourseWorld()
    {
        _world.SubstepCount = 2;
        _world.NarrowPhaseFilter = SensorFilter.Instance;
        for (int i = 0; i < CourseLayout.StaticBoxCount; i++)
        {
            Add(new BoxShape(J(CourseLayout.TileSize)), CourseLayout.TilePosition(i), MotionType.Static);
        }

        for (int i = 0; i < CourseLayout.PlatformCount; i++)
        {
            _platforms[i] = Add(new BoxShape(J(CourseLayout.PlatformSize)), CourseLayout.PlatformBase(i), MotionType.Kinematic);
        }

        for (int i = 0; i < CourseLayout.TriggerCount; i++)
        {
            Add(new BoxShape(J(CourseLayout.TriggerSize)), CourseLayout.TriggerPosition(i), MotionType.Static).Tag = SensorFilter.Tag;
        }

        // The capsule's length argument covers only the straight part between the two round caps,
        // so both radii come off the full height.
        _capsule = Add(new CapsuleShape(CourseLayout.CapsuleRadius, CourseLayout.CapsuleHeight - 2f * CourseLayout.CapsuleRadius),
            CourseLayout.CapsuleStart, MotionType.Dynamic);
        _capsule.AllowedMotion = MotionAxes.Linear;
        for (int i = 0; i < CourseLayout.BallCount; i++)
        {
            Add(new SphereShape(CourseLayout.BallRadius), CourseLayout.BallStart(i), MotionType.Dynamic);
        }
    }

    public void Step()
    {
        // Counted before use, so the first call asks the layout for step 1, not step 0.
        _step++;
        for (int i = 0; i < _platforms.Length; i++)
        {
            _platforms[i].Position = J(CourseLayout.PlatformPosition(i, _step));
        }

        JVector v = J(CourseLayout.CapsuleVelocity(_step));
        // Only the horizontal velocity is steered; the vertical part is carried over, so gravity
        // and contacts keep acting on the capsule.
        v.Y = _capsule.Velocity.Y;
        _capsule.Velocity = v;
        _world.Step(CourseLayout.Step, false);
    }

    private RigidBody Add(RigidBodyShape shape, System.Numerics.Vector3 position, MotionType motion)
    {
        RigidBody body = _world.CreateRigidBody();
        body.AddShape(shape);
        body.Position = J(position);
        body.MotionType = motion;
        return body;
    }
}
