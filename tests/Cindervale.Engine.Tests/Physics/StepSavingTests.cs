/*
 * Covers situations in which the physics step could leave out work and so miss a change: a static
 * moved through its parent, contacts with one listener, a listener added late, and a sleeping
 * world. The tests build a PhysicsScene, let it settle for some steps, make one change, and check
 * the result after a few more steps.
 */
using System.Numerics;
using Cindervale.Engine.Physics;

namespace Cindervale.Engine.Tests.Physics;

/// <summary>The step skips work nobody needs (unmoved statics, contacts nobody hears, a world at rest) without missing a change.</summary>
public class StepSavingTests
{
    [Fact]
    public void StaticUnderAMovedParent_IsFoundWhereItNowIs()
    {
        var scene = new PhysicsScene();
        var door = scene.World.CreateObject("door");
        var panel = scene.Box<BoxCollider>("panel", Vector3.Zero, Vector3.One, parent: door.Transform);
        scene.Steps(1);

        door.Transform.Position = new Vector3(8f, 0f, 0f);
        scene.Steps(1);

        // The ray drops from y = 10 at the panel's new place. The second ray, at x = 0, shows that
        // nothing is left where the panel was.
        Assert.True(scene.World.Physics.Raycast(new Vector3(8f, 10f, 0f), -Vector3.UnitY, out RaycastHit hit));
        Assert.Same(panel, hit.Collider);
        Assert.False(scene.World.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out _));
    }

    // Only the body's object listens; its collider sits on a child and the floor hears nothing.
    [Fact]
    public void ContactsReachTheBodysObject_WhenOnlyItListens()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var cart = scene.World.CreateObject("cart");
        cart.Transform.Position = new Vector3(0f, 2f, 0f);
        cart.AddComponent<Rigidbody>();
        scene.Box<SphereCollider>("wheel", new Vector3(0f, 2f, 0f), Vector3.One, parent: cart.Transform);
        PairRecorder cartSide = scene.Recorder(cart);

        // The 60 steps last 1.2 s, which covers the 1.5 m drop to the floor and leaves more than
        // ten steps in contact.
        scene.Steps(60);

        Assert.Equal(1, cartSide.Count("CollisionEnter"));
        Assert.True(cartSide.Count("CollisionStay") > 10);
    }

    [Fact]
    public void ListenerAddedWhileTouching_HearsTheContactFromTheNextStep()
    {
        var scene = new PhysicsScene();
        BoxCollider floor = scene.Floor();
        // A radius of 0.5 at height 0.5 touches the floor's top from the start, so the contact is
        // old when the recorder arrives.
        scene.Body<SphereCollider>("ball", new Vector3(0f, 0.5f, 0f), Vector3.One);
        scene.Steps(20);

        PairRecorder floorSide = scene.Recorder(floor.GameObject);
        scene.Steps(2);

        // Of the two steps, the first must give the late listener an enter and the second a stay,
        // although the contact itself began long before.
        Assert.Equal(1, floorSide.Count("CollisionEnter"));
        Assert.Equal(1, floorSide.Count("CollisionStay"));
    }

    // Everything asleep, Jitter2's step is skipped; each of these changes must still take effect.
    [Theory]
    [InlineData("floor removed")]
    [InlineData("force")]
    [InlineData("woken and pushed")]
    public void WorldAtRest_StillNoticesWhatChanges(string change)
    {
        var scene = new PhysicsScene();
        BoxCollider floor = scene.Floor();
        Rigidbody ball = scene.Body<SphereCollider>("ball", new Vector3(0f, 0.5f, 0f), Vector3.One);
        scene.Steps(300);
        Assert.True(ball.IsSleeping, "the ball should have come to rest");

        switch (change)
        {
            case "floor removed": floor.Enabled = false; break;
            // No WakeUp here: the force alone has to rouse the ball, unlike the default case,
            // which wakes it explicitly.
            case "force": ball.AddForce(new Vector3(0f, 2000f, 0f)); break;
            default: ball.WakeUp(); ball.Velocity = new Vector3(0f, 5f, 0f); break;
        }

        scene.Steps(15);

        // The distance is absolute because the ball falls in one case and rises in the other two.
        Assert.True(MathF.Abs(ball.Transform.Position.Y - 0.5f) > 0.2f, $"the ball stayed at {ball.Transform.Position.Y}");
    }
}
