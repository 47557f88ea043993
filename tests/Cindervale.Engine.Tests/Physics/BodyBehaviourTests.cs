/*
 * Runs single bodies and small groups through fixed steps and checks how they fall, rest, sleep,
 * turn and answer moves, forces and impulses. Tests set up a PhysicsScene, give a command, step,
 * and compare the Transform or Rigidbody with a worked value. The numbers rest on a step of 0.02
 * s, so 50 steps make one second. Commands such as MovePosition act in the following step, so the
 * order of command, step and check matters.
 */
using System.Numerics;
using Cindervale.Engine.Physics;

namespace Cindervale.Engine.Tests.Physics;

public class BodyBehaviourTests
{
    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    public void DroppedBody_ComesToRest_OnStaticFloor(string kind)
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        Rigidbody body = kind == "box"
            ? scene.Body<BoxCollider>("falling", new Vector3(0f, 3f, 0f), Vector3.One)
            : scene.Body<SphereCollider>("falling", new Vector3(0f, 3f, 0f), Vector3.One);

        // The body falls 2.5 m, which takes about 0.7 s or 36 steps; the rest of the 150 steps let
        // it settle.
        scene.Steps(150);

        Assert.InRange(body.Transform.Position.Y, 0.45f, 0.52f);
        Assert.True(body.Velocity.Length() < 0.05f, $"still moving at {body.Velocity}");
        // The drop is straight down, so sideways drift would point to contacts pushing the body
        // unevenly.
        Assert.InRange(body.Transform.Position.X, -0.01f, 0.01f);
    }

    // Placement teleports the platform and carries nothing; a move gives it a velocity, so friction drags the rider.
    [Theory]
    [InlineData(false, -0.02f, 0.02f)]
    [InlineData(true, 0.1f, 1f)]
    public void KinematicPlatform_CarriesItsRider_OnlyWhenMovedByMovePosition(bool moved, float minimumCarried, float maximumCarried)
    {
        using var scene = new PhysicsScene();
        Rigidbody platform = scene.Body<BoxCollider>("platform", new Vector3(0f, 1f, 0f), new Vector3(6f, 0.5f, 6f), kinematic: true);
        // The platform's top is at 1 + 0.25 = 1.25 and the rider's bottom at 1.75 - 0.5 = 1.25, so
        // the rider starts touching and does not drop.
        Rigidbody rider = scene.Body<BoxCollider>("rider", new Vector3(0f, 1.75f, 0f), Vector3.One);
        scene.Steps(30);
        // The start is read after the settling steps, so only travel during the platform's motion
        // is counted.
        float riderX = rider.Transform.Position.X;

        for (int i = 1; i <= 20; i++)
        {
            // Twenty steps of 0.05 m make 1 m. Spread over steps of 0.02 s, that is a platform
            // speed of 2.5 m/s when it is really moved.
            var target = new Vector3(i * 0.05f, 1f, 0f);
            if (moved)
            {
                platform.MovePosition(target);
            }
            else
            {
                platform.Transform.Position = target;
            }

            scene.Steps(1);
        }

        // The platform must arrive either way; otherwise a rider that stayed put would prove
        // nothing about placement.
        Assert.Equal(1f, platform.Transform.Position.X, 2);
        Assert.InRange(rider.Transform.Position.X - riderX, minimumCarried, maximumCarried);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MovePosition_OfABodyAsleep_ArrivesInTheNextStep(bool kinematic)
    {
        using var scene = new PhysicsScene();
        Rigidbody body = scene.Body<BoxCollider>("lift", new Vector3(0f, 2f, 0f), Vector3.One, kinematic: kinematic, gravity: false);
        scene.Steps(120);
        // This guards the setup: if the body were still awake, the move below would not test
        // waking. Gravity is off so that the dynamic case can hang still and fall asleep.
        Assert.True(body.IsSleeping);

        body.MovePosition(new Vector3(0f, 2.5f, 0f));
        scene.Steps(1);

        Assert.Equal(2.5f, body.Transform.Position.Y, 3);
        scene.Steps(5);
        // Five more steps show that the speed used to reach the target is gone afterwards; a
        // leftover would carry the body past 2.5.
        Assert.Equal(2.5f, body.Transform.Position.Y, 3);
    }

    [Fact]
    public void KinematicMoveRotation_TurnsStepByStep_AndStopsWhenMovesStop()
    {
        using var scene = new PhysicsScene();
        Rigidbody platform = scene.Body<BoxCollider>("turntable", new Vector3(0f, 1f, 0f), new Vector3(4f, 0.5f, 4f), kinematic: true);
        for (int i = 1; i <= 45; i++)
        {
            // Each target is absolute and 2 degrees further on, so 45 steps end at 90 degrees.
            platform.MoveRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 2f * MathF.PI / 180f));
            scene.Steps(1);
        }

        Quaternion quarterTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        // The sign is dropped because q and -q describe the same rotation; an absolute dot product
        // near 1 means the two agree.
        Assert.True(MathF.Abs(Quaternion.Dot(quarterTurn, platform.Transform.Rotation)) > 0.9999f, $"rotation {platform.Transform.Rotation}");
        scene.Steps(10);
        Assert.True(MathF.Abs(Quaternion.Dot(quarterTurn, platform.Transform.Rotation)) > 0.9999f);
        // Exactly zero is expected, since the turning speed comes from the moves and must not
        // outlive them.
        Assert.Equal(Vector3.Zero, platform.AngularVelocity);
    }

    [Fact]
    public void DynamicMovePosition_ArrivesAtTheTarget_InTheNextStep()
    {
        using var scene = new PhysicsScene();
        Rigidbody body = scene.Body<SphereCollider>("ball", new Vector3(0f, 5f, 0f), Vector3.One, gravity: false);
        body.MovePosition(new Vector3(2f, 5f, 1f));

        // The request is only stored at first: Position still reads the old place until a step has
        // run.
        Assert.Equal(new Vector3(0f, 5f, 0f), body.Position);
        scene.Steps(1);

        Assert.True(Vector3.Distance(new Vector3(2f, 5f, 1f), body.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void TransformPlacement_OfDynamicBody_MovesTheBody()
    {
        using var scene = new PhysicsScene();
        Rigidbody body = scene.Body<SphereCollider>("ball", new Vector3(0f, 5f, 0f), Vector3.One, gravity: false);
        scene.Steps(2);
        // Here the Transform is written directly and the body must take the place over in the next
        // step, the reverse of the usual flow from body to Transform.
        body.Transform.Position = new Vector3(3f, 4f, 0f);
        scene.Steps(1);

        Assert.True(Vector3.Distance(new Vector3(3f, 4f, 0f), body.Position) < 1e-3f);
    }

    [Fact]
    public void Gravity_AcceleratesOnlyBodiesThatUseIt()
    {
        using var scene = new PhysicsScene();
        Rigidbody falling = scene.Body<SphereCollider>("falling", new Vector3(0f, 50f, 0f), Vector3.One);
        Rigidbody floating = scene.Body<SphereCollider>("floating", new Vector3(5f, 50f, 0f), Vector3.One, gravity: false);

        scene.Steps(50);

        Assert.Equal(new Vector3(0f, -9.81f, 0f), scene.World.Physics.Gravity);
        // One second of fall gives 9.81 m/s downwards; the range allows for small losses such as
        // damping.
        Assert.InRange(falling.Velocity.Y, -10.2f, -9.4f);
        Assert.Equal(50f, floating.Transform.Position.Y, 3);
    }

    [Fact]
    public void GravitySetBeforeAnyBodyExists_PullsTheFirstBody()
    {
        using var scene = new PhysicsScene();
        // Gravity is set while the scene is still empty, so the value has to be kept until the
        // first body is made.
        scene.World.Physics.Gravity = new Vector3(0f, 0f, 2f);
        Rigidbody body = scene.Body<SphereCollider>("drifting", Vector3.Zero, Vector3.One);

        scene.Steps(50);

        Assert.Equal(new Vector3(0f, 0f, 2f), scene.World.Physics.Gravity);
        // 50 steps of 0.02 s at 2 m/s² give 2 m/s along z, and y stays at zero because the set
        // value replaces the default pull.
        Assert.InRange(body.Velocity.Z, 1.9f, 2.1f);
        Assert.Equal(0f, body.Velocity.Y, 3);
    }

    [Fact]
    public void ForceAndImpulse_ChangeVelocityByMass()
    {
        using var scene = new PhysicsScene();
        Rigidbody pushed = scene.Body<SphereCollider>("pushed", new Vector3(0f, 5f, 0f), Vector3.One, gravity: false);
        Rigidbody kicked = scene.Body<SphereCollider>("kicked", new Vector3(10f, 5f, 0f), Vector3.One, gravity: false);
        pushed.Mass = 2f;
        kicked.Mass = 2f;

        pushed.AddForce(new Vector3(100f, 0f, 0f));
        kicked.AddImpulse(new Vector3(4f, 0f, 0f));
        scene.Steps(1);

        // A force acts over the step: 100 N for 0.02 s on 2 kg gives 1 m/s. An impulse is not
        // scaled by time: 4 / 2 = 2 m/s.
        Assert.Equal(1f, pushed.Velocity.X, 1);
        Assert.Equal(2f, kicked.Velocity.X, 1);
    }

    [Fact]
    public void FreezeRotation_KeepsABoxUpright_WhenHitOffCentre()
    {
        using var scene = new PhysicsScene();
        Rigidbody body = scene.Body<BoxCollider>("box", new Vector3(0f, 5f, 0f), Vector3.One, gravity: false);
        body.FreezeRotation = true;
        body.AddImpulse(new Vector3(1f, 0f, 0f));
        // The spin is set directly after freezing, so the freeze must hold against a velocity that
        // is already there, not just against new contacts.
        body.AngularVelocity = new Vector3(0f, 3f, 0f);

        scene.Steps(20);

        Assert.True(Quaternion.Dot(Quaternion.Identity, body.Rotation) > 0.9999f);
        // Only turning is frozen: the impulse still moves the 1 kg box at about 1 m/s, some 0.4 m
        // in 20 steps.
        Assert.True(body.Transform.Position.X > 0.1f);
    }

    [Fact]
    public void Sleep_TakesTwoSteps_AndWakeUpOne()
    {
        using var scene = new PhysicsScene();
        Rigidbody body = scene.Body<SphereCollider>("ball", new Vector3(0f, 5f, 0f), Vector3.One, gravity: false);
        scene.Steps(1);

        body.Sleep();
        scene.Steps(2);
        // Sleep is a request carried out during stepping, so IsSleeping is read after two steps
        // and not straight after the call.
        Assert.True(body.IsSleeping);

        body.WakeUp();
        scene.Steps(1);
        Assert.False(body.IsSleeping);
    }

    [Fact]
    public void ChildCollider_MovesWithItsParentsBody()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var root = scene.World.CreateObject("cart");
        root.Transform.Position = new Vector3(0f, 3f, 0f);
        Rigidbody body = root.AddComponent<Rigidbody>();
        var wheel = scene.Box<SphereCollider>("wheel", Vector3.Zero, Vector3.One, parent: root.Transform);
        // The wheel gets its local offset after it has been parented and its collider created, so
        // the body has to follow a changed child pose.
        wheel.Transform.LocalPosition = new Vector3(0f, -1f, 0f);

        scene.Steps(150);

        Assert.Same(body, wheel.AttachedRigidbody);
        // The sphere (radius 0.5) one metre below the body's origin rests on the floor.
        Assert.InRange(root.Transform.Position.Y, 1.45f, 1.52f);
        Assert.InRange(wheel.Transform.Position.Y, 0.45f, 0.52f);
    }
}
