/*
 * Fills an engine world with the floor, platforms, trigger boxes, capsule and balls of
 * CourseLayout, then advances it by one fixed step per call. The constructor builds everything and
 * keeps only what Step drives: the platform transforms and the capsule's body. Step poses those
 * first, then runs the physics step and dispatches its callbacks, so the solver works on the new
 * poses.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;

namespace Cindervale.Bench.Physics;

/// <summary>The course layout built from engine objects and components, stepped the way the frame loop steps it.</summary>
internal sealed class EngineCourseWorld
{
    private readonly World _world = new();
    private readonly Transform[] _platforms = new Transform[CourseLayout.PlatformCount];
    private readonly Rigidbody _capsule;
    /// <summary>
    /// Raised before it is used, so the first call works with step 1; platform heights and the
    /// capsule's direction follow from it.
    /// </summary>
    private int _step;

    public EngineCourseWorld()
    {
        for (int i = 0; i < CourseLayout.StaticBoxCount; i++)
        {
            Box("tile", CourseLayout.TilePosition(i), CourseLayout.TileSize, trigger: false);
        }

        for (int i = 0; i < CourseLayout.PlatformCount; i++)
        {
            BoxCollider platform = Box("platform", CourseLayout.PlatformBase(i), CourseLayout.PlatformSize, trigger: false);
            platform.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
            _platforms[i] = platform.Transform;
        }

        for (int i = 0; i < CourseLayout.TriggerCount; i++)
        {
            Box("zone", CourseLayout.TriggerPosition(i), CourseLayout.TriggerSize, trigger: true);
        }

        GameObject player = _world.CreateObject("player");
        player.Transform.Position = CourseLayout.CapsuleStart;
        CapsuleCollider capsule = player.AddComponent<CapsuleCollider>();
        capsule.Radius = CourseLayout.CapsuleRadius;
        capsule.Height = CourseLayout.CapsuleHeight;
        _capsule = player.AddComponent<Rigidbody>();
        _capsule.FreezeRotation = true;
        for (int i = 0; i < CourseLayout.BallCount; i++)
        {
            GameObject ball = _world.CreateObject("ball");
            ball.Transform.Position = CourseLayout.BallStart(i);
            ball.AddComponent<SphereCollider>().Radius = CourseLayout.BallRadius;
            ball.AddComponent<Rigidbody>();
        }
    }

    public void Step()
    {
        _step++;
        for (int i = 0; i < _platforms.Length; i++)
        {
            // The index shifts the phase, so platforms bob out of time with each other: at step 1
            // platform 0 is at 3 + 0.5 * sin(0.04), about 3.02.
            _platforms[i].Position = CourseLayout.PlatformPosition(i, _step);
        }

        Vector3 v = CourseLayout.CapsuleVelocity(_step);
        // The layout's velocity has Y = 0; keeping the body's own Y lets a fall build up instead
        // of being cancelled every step.
        v.Y = _capsule.Velocity.Y;
        _capsule.Velocity = v;
        _world.Physics.Step(CourseLayout.Step);
        _world.Physics.DispatchCallbacks();
    }

    private BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger)
    {
        GameObject gameObject = _world.CreateObject(name);
        gameObject.Transform.Position = position;
        BoxCollider box = gameObject.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }
}
