/*
 * Checks when trigger callbacks arrive, on which objects, and what keeps them from arriving. Most
 * tests place a ball and a trigger box named zone in a PhysicsScene, attach a PairRecorder to one
 * or both sides, run a set number of steps and compare the recorded events. Since a scene runs one
 * step per frame, entries can be matched to exact step numbers. The later tests cover sleeping
 * bodies, failing receivers and layers set not to collide, where falling through the floor shows
 * that no contact is left.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;

namespace Cindervale.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// The odd 0.05 keeps positions off the 1.5 m boundary: the ball goes from -1.55 to -1.45, so
    /// rounding can't decide whether it overlaps.
    /// </summary>
    private const float StartX = -3.05f;
    private const float StepX = 0.1f;

    // The trigger is a 2 m cube at the origin, the mover a 1 m ball: they overlap while |x| < 1.5.
    private static bool Overlapping(float x) => MathF.Abs(x) < 1.5f;

    /// <summary>
    /// The ways to bring the ball to the same positions. They differ in whether it arrives before
    /// the step or during it, which shifts the events by one step.
    /// </summary>
    public enum Mover
    {
        DynamicWithVelocity,
        KinematicPlaced,
        KinematicMoved,
    }

    [Theory]
    [InlineData(Mover.DynamicWithVelocity)]
    [InlineData(Mover.KinematicPlaced)]
    [InlineData(Mover.KinematicMoved)]
    public void EnterStayExit_FollowTheStepsThatStartOverlapping_OnBothSides(Mover mover)
    {
        using var scene = new PhysicsScene();
        BoxCollider zone = scene.StaticBox("zone", Vector3.Zero, new Vector3(2f), trigger: true);
        Rigidbody body = scene.Body<SphereCollider>("ball", new Vector3(StartX, 0f, 0f), Vector3.One,
            kinematic: mover != Mover.DynamicWithVelocity, gravity: false);
        if (mover == Mover.DynamicWithVelocity)
        {
            // 0.1 m per 0.02 s step is 5 m/s, the same pace as the kinematic cases.
            body.Velocity = new Vector3(StepX / 0.02f, 0f, 0f);
        }

        PairRecorder zoneSide = scene.Recorder(zone.GameObject);
        PairRecorder ballSide = scene.Recorder(body.GameObject);
        var expected = new List<string>();
        bool wasInside = false;
        // The pose the coming step will start from. For a placed ball it is the new target, for
        // the other two the place where the last step ended.
        float startOfStep = StartX;
        for (int step = 1; step <= 60; step++)
        {
            float target = StartX + step * StepX;
            if (mover == Mover.KinematicPlaced)
            {
                // Placed before the step, the ball is found at its target in that same step. At
                // step 16 the target is -1.45, so a placed ball enters at 16, while a moved one
                // starts that step at -1.55 and enters at 17.
                body.Transform.Position = new Vector3(target, 0f, 0f);
                startOfStep = target;
            }
            else if (mover == Mover.KinematicMoved)
            {
                body.MovePosition(new Vector3(target, 0f, 0f));
            }

            // Pairs are found from the poses the step starts with.
            bool inside = Overlapping(startOfStep);
            // Nothing is expected while the ball is outside and was outside before; the step after
            // the last overlap still expects an exit.
            if (inside != wasInside || inside)
            {
                // The doubled braces leave a {0} in the text, filled in below with "ball" for the
                // zone's recorder and "zone" for the ball's.
                expected.Add($"{(inside ? (wasInside ? "TriggerStay" : "TriggerEnter") : "TriggerExit")}:{{0}}@{step}");
            }

            wasInside = inside;
            scene.Steps(1);
            // Checked to three decimals, so that a mover that falls behind fails here and not
            // later as a shifted event list.
            Assert.Equal(target, body.Transform.Position.X, 3);
            startOfStep = body.Transform.Position.X;
        }

        Assert.Equal(expected.Select(e => string.Format(e, "ball")), zoneSide.Events);
        Assert.Equal(expected.Select(e => string.Format(e, "zone")), ballSide.Events);
        Assert.Equal(1, zoneSide.Count("TriggerEnter"));
        Assert.Equal(1, zoneSide.Count("TriggerExit"));
    }

    public enum Switch
    {
        MoverColliderDisabled,
        ZoneColliderDisabled,
        MoverObjectInactive,
        ZoneObjectInactive,
    }

    [Theory]
    [InlineData(Switch.MoverColliderDisabled)]
    [InlineData(Switch.ZoneColliderDisabled)]
    [InlineData(Switch.MoverObjectInactive)]
    [InlineData(Switch.ZoneObjectInactive)]
    public void NoCallbacks_ForADisabledColliderOrAnInactiveObject(Switch off)
    {
        using var scene = new PhysicsScene();
        BoxCollider zone = scene.StaticBox("zone", Vector3.Zero, new Vector3(2f), trigger: true);
        Rigidbody body = scene.Body<SphereCollider>("ball", new Vector3(StartX, 0f, 0f), Vector3.One, gravity: false);
        // In 60 steps the ball travels 6 m, from -3.05 to 2.95, right through the zone, so silence
        // is not due to a ball that never arrived.
        body.Velocity = new Vector3(5f, 0f, 0f);
        PairRecorder zoneSide = scene.Recorder(zone.GameObject);
        PairRecorder ballSide = scene.Recorder(body.GameObject);
        // The watcher sits on a third object so it still hears when one side's object is inactive.
        PairRecorder watcherOnZone = scene.Recorder(scene.World.CreateObject("watcher", zone.Transform));
        // Switched off before the first step, so no pair has begun and not even an exit is due.
        switch (off)
        {
            case Switch.MoverColliderDisabled: body.GetComponent<SphereCollider>()!.Enabled = false; break;
            case Switch.ZoneColliderDisabled: zone.Enabled = false; break;
            case Switch.MoverObjectInactive: body.GameObject.SetActive(false); break;
            case Switch.ZoneObjectInactive: zone.GameObject.SetActive(false); break;
        }

        scene.Steps(60);

        Assert.Empty(zoneSide.Events);
        Assert.Empty(ballSide.Events);
        Assert.Empty(watcherOnZone.Events);
    }

    [Fact]
    public void BodyWithTwoColliders_GivesTwoEntersAndTwoExits()
    {
        using var scene = new PhysicsScene();
        BoxCollider zone = scene.StaticBox("zone", Vector3.Zero, new Vector3(2f), trigger: true);
        GameObject cart = scene.World.CreateObject("cart");
        cart.Transform.Position = new Vector3(-4f, 0f, 0f);
        Rigidbody body = cart.AddComponent<Rigidbody>();
        body.UseGravity = false;
        // Box puts the ball at the world origin first, and the local position then moves it onto
        // the cart. At 0.6 m either side of the centre, the two balls of radius 0.5 don't overlap.
        scene.Box<SphereCollider>("front", Vector3.Zero, Vector3.One, parent: cart.Transform).Transform.LocalPosition = new Vector3(0.6f, 0f, 0f);
        scene.Box<SphereCollider>("back", Vector3.Zero, Vector3.One, parent: cart.Transform).Transform.LocalPosition = new Vector3(-0.6f, 0f, 0f);
        PairRecorder zoneSide = scene.Recorder(zone.GameObject);
        PairRecorder cartSide = scene.Recorder(cart);
        body.Velocity = new Vector3(5f, 0f, 0f);

        // Eighty steps at 5 m/s carry the cart from -4 to 4. The back ball ends at 3.4, well past
        // the zone's reach of 1.5.
        scene.Steps(80);

        // Sorted, so the test checks that both colliders are reported and not which came first.
        Assert.Equal(new[] { "back", "front" }, zoneSide.Only("TriggerEnter").Select(Other).Order());
        Assert.Equal(new[] { "back", "front" }, zoneSide.Only("TriggerExit").Select(Other).Order());
        // The body's object hears both of its colliders' pairs, with the zone as the other side.
        Assert.Equal(new[] { "zone", "zone" }, cartSide.Only("TriggerEnter").Select(Other));
        Assert.Equal(2, cartSide.Count("TriggerExit"));
    }

    /// <summary>
    /// The ways a collider can vanish while it overlaps. They differ in whether its own object can
    /// still hear the exit and in when they take effect.
    /// </summary>
    public enum Removal
    {
        ColliderDisabled,
        ObjectDeactivated,
        ObjectDestroyed,
    }

    /// <summary>
    /// The numbers are the exits heard on the ball's own object and the step of the zone's exit.
    /// Disabling just the collider leaves the ball's recorder active, so it hears one; an object
    /// that is inactive or destroyed hears none.
    /// </summary>
    [Theory]
    [InlineData(Removal.ColliderDisabled, 1, 4)]
    [InlineData(Removal.ObjectDeactivated, 0, 4)]
    // A destroy takes effect at the end of the frame it was asked in, after that frame's step.
    [InlineData(Removal.ObjectDestroyed, 0, 5)]
    public void ColliderLeavingInsideATrigger_ExitsAtTheNextStep_OnBothLiveSides(Removal removal, int exitsOnItsObject, int exitStep)
    {
        using var scene = new PhysicsScene();
        BoxCollider zone = scene.StaticBox("zone", Vector3.Zero, new Vector3(2f), trigger: true);
        Rigidbody body = scene.Body<SphereCollider>("ball", Vector3.Zero, Vector3.One, gravity: false);
        PairRecorder zoneSide = scene.Recorder(zone.GameObject);
        PairRecorder ballSide = scene.Recorder(body.GameObject);
        // Gives an enter at step 1 and stays at steps 2 and 3, so the removal comes before step 4.
        scene.Steps(3);
        Assert.Equal(1, zoneSide.Count("TriggerEnter"));

        switch (removal)
        {
            case Removal.ColliderDisabled: body.GetComponent<SphereCollider>()!.Enabled = false; break;
            case Removal.ObjectDeactivated: body.GameObject.SetActive(false); break;
            case Removal.ObjectDestroyed: scene.World.Destroy(body.GameObject); break;
        }

        scene.Steps(exitStep - 3);
        Assert.Equal(new[] { $"TriggerExit:ball@{exitStep}" }, zoneSide.Only("TriggerExit"));
        Assert.Equal(exitsOnItsObject, ballSide.Count("TriggerExit"));
        // More steps after the exit show that it isn't sent again.
        scene.Steps(5);
        Assert.Equal(1, zoneSide.Count("TriggerExit"));
        // Stays run from step 2 to the one before the exit: two for an exit at 4, three for an
        // exit at 5, because a destroyed ball still overlaps during step 4.
        Assert.Equal(exitStep - 2, zoneSide.Count("TriggerStay"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ColliderLeavingWithItsBodysObject_StillNamesTheBodyInItsExit(bool destroy)
    {
        using var scene = new PhysicsScene();
        BoxCollider zone = scene.StaticBox("zone", Vector3.Zero, new Vector3(2f), trigger: true);
        // The body comes before its collider on the object, so it leaves the world first.
        GameObject ball = scene.World.CreateObject("ball");
        ball.AddComponent<Rigidbody>().UseGravity = false;
        ball.AddComponent<SphereCollider>();
        PairRecorder zoneSide = scene.Recorder(zone.GameObject);
        var bodiesAtExit = new List<Rigidbody?>();
        // The body is read inside the callback, because the point is what a receiver can reach at
        // that moment, after the body has left the world.
        zoneSide.OnTriggerLeft = other => bodiesAtExit.Add(other.AttachedRigidbody);
        scene.Steps(3);

        if (destroy)
        {
            scene.World.Destroy(ball);
        }
        else
        {
            ball.SetActive(false);
        }

        scene.Steps(3);

        // The one-element list also checks that the exit came exactly once.
        Assert.Equal(new Rigidbody?[] { ball.GetComponent<Rigidbody>() }, bodiesAtExit);
    }

    [Fact]
    public void BodyAsleepInsideATrigger_StaysWithoutExit()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        // The zone spans y from -0.5 to 2.5, so the ball stays inside it both while dropping and
        // at rest.
        BoxCollider zone = scene.StaticBox("zone", new Vector3(0f, 1f, 0f), new Vector3(3f), trigger: true);
        Rigidbody body = scene.Body<SphereCollider>("ball", new Vector3(0f, 0.6f, 0f), Vector3.One);
        PairRecorder zoneSide = scene.Recorder(zone.GameObject);

        scene.Steps(200);

        Assert.True(body.IsSleeping);
        Assert.Equal(1, zoneSide.Count("TriggerEnter"));
        Assert.Equal(0, zoneSide.Count("TriggerExit"));
        // One enter and 199 stays fill the 200 steps, so stays must go on while the ball sleeps.
        Assert.Equal(199, zoneSide.Count("TriggerStay"));
    }

    [Fact]
    public void FailingCallback_IsLogged_AndTheOtherReceiversStillHear()
    {
        using var scene = new PhysicsScene();
        scene.Host.ExpectError("receiver failed");
        BoxCollider zone = scene.StaticBox("zone", Vector3.Zero, new Vector3(2f), trigger: true);
        // Added before the recorder on the same object, so an exception that ended the delivery
        // could cost the recorder its enter.
        zone.GameObject.AddComponent<ThrowingReceiver>();
        PairRecorder zoneSide = scene.Recorder(zone.GameObject);
        Rigidbody body = scene.Body<SphereCollider>("ball", Vector3.Zero, Vector3.One, gravity: false);
        PairRecorder ballSide = scene.Recorder(body.GameObject);

        scene.Steps(3);

        Assert.Contains(scene.Host.LogCapture.Messages(Cindervale.Engine.Diagnostics.LogLevel.Exception), line => line.Contains("receiver failed", StringComparison.Ordinal));
        Assert.Equal(1, zoneSide.Count("TriggerEnter"));
        Assert.Equal(1, ballSide.Count("TriggerEnter"));
        // Steps 2 and 3 each give a stay: the failed callback must not make the pair start over.
        Assert.Equal(2, zoneSide.Count("TriggerStay"));
    }

    [Fact]
    public void TriggerPushesNothing()
    {
        using var scene = new PhysicsScene();
        scene.StaticBox("zone", new Vector3(0f, 0f, 0f), new Vector3(4f, 1f, 4f), trigger: true);
        Rigidbody body = scene.Body<SphereCollider>("ball", new Vector3(0f, 3f, 0f), Vector3.One);

        scene.Steps(60);

        // A solid zone would have stopped the ball at about y = 1, on its top face at 0.5.
        Assert.True(body.Transform.Position.Y < -3f, $"the ball stopped at {body.Transform.Position.Y}");
    }

    [Fact]
    public void LayersThatDoNotCollide_NeitherTouchNorTrigger()
    {
        using var scene = new PhysicsScene();
        BoxCollider floor = scene.Floor();
        BoxCollider zone = scene.StaticBox("zone", new Vector3(0f, 2f, 0f), new Vector3(2f), trigger: true);
        Rigidbody body = scene.Body<SphereCollider>("ball", new Vector3(0f, 5f, 0f), Vector3.One);
        body.GameObject.Layer = 8;
        floor.GameObject.Layer = 9;
        zone.GameObject.Layer = 9;
        // Set as (8, 9) and read back below as (9, 8), so the order of the two layers must not
        // matter.
        scene.World.Physics.SetLayerCollision(8, 9, false);
        PairRecorder zoneSide = scene.Recorder(zone.GameObject);

        scene.Steps(80);

        Assert.False(scene.World.Physics.GetLayerCollision(9, 8));
        // Lower than the floor's underside at -1, so the ball has passed through both the zone and
        // the floor.
        Assert.True(body.Transform.Position.Y < -2f);
        Assert.Empty(zoneSide.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LayersSetApartWhileTouching_LetTheBodyFall(bool byMovingTheObject)
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        Rigidbody body = scene.Body<SphereCollider>("ball", new Vector3(0f, 0.6f, 0f), Vector3.One);
        body.GameObject.Layer = 8;
        // Prepared while the ball is on layer 8, so this has no effect on it until one case moves
        // it to layer 9. The floor keeps its default layer, which the test takes to be 0.
        scene.World.Physics.SetLayerCollision(0, 9, false);
        PairRecorder ballSide = scene.Recorder(body.GameObject);
        scene.Steps(100);
        // The ball must be asleep here: the change has to reach a resting body that nothing else
        // would wake.
        Assert.True(body.IsSleeping);

        if (byMovingTheObject)
        {
            body.GameObject.Layer = 9;
        }
        else
        {
            scene.World.Physics.SetLayerCollision(0, 8, false);
        }

        scene.Steps(40);

        Assert.True(body.Transform.Position.Y < -1f, $"the ball hangs at {body.Transform.Position.Y}");
        // The contact must be ended properly, with one exit, and not just dropped.
        Assert.Equal(1, ballSide.Count("CollisionExit"));
    }

    /// <summary>
    /// Cuts the name out from between the first ':' and the first '@': "TriggerEnter:back@30" gives
    /// "back". Object names must therefore not contain '@'.
    /// </summary>
    private static string Other(string entry) => entry[(entry.IndexOf(':') + 1)..entry.IndexOf('@')];
}
