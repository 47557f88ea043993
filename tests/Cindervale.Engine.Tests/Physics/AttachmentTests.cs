/*
 * Checks which Rigidbody a collider belongs to and whether its shape follows its Transform. Each
 * test builds its own PhysicsScene, places objects, runs fixed steps and then reads
 * AttachedRigidbody, Transform positions or raycast hits. Changes to a hierarchy, a body or a
 * Transform are followed by steps before the result is read. A collider with a body should fall
 * with it, while one without should stay exactly where it was left.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;

namespace Cindervale.Engine.Tests.Physics;

public class AttachmentTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Collider_MovesWithTheBodyOnItsObjectOrParent_WhicheverCameFirst(bool bodyFirst)
    {
        using var scene = new PhysicsScene();
        GameObject root = scene.World.CreateObject("root");
        root.Transform.Position = new Vector3(0f, 10f, 0f);
        GameObject child = scene.World.CreateObject("child", root.Transform);
        // With bodyFirst false the child collider is added while no body exists above it, so the
        // later body has to pick up a collider that is already there.
        Rigidbody? body = bodyFirst ? root.AddComponent<Rigidbody>() : null;
        SphereCollider collider = child.AddComponent<SphereCollider>();
        body ??= root.AddComponent<Rigidbody>();

        scene.Steps(10);

        Assert.Same(body, collider.AttachedRigidbody);
        // Ten steps of 0.02 s make 0.2 s of free fall, about 0.2 m from y 10, so 9.9 separates a
        // falling collider from one left behind.
        Assert.True(child.Transform.Position.Y < 9.9f, "the collider stayed behind");
    }

    [Fact]
    public void ReparentedCollider_FollowsTheBodyItNowHangsUnder_AndStaysWhenTakenOff()
    {
        using var scene = new PhysicsScene();
        Rigidbody cart = scene.Body<BoxCollider>("cart", new Vector3(0f, 20f, 0f), Vector3.One);
        BoxCollider crate = scene.StaticBox("crate", new Vector3(5f, 20f, 0f), Vector3.One);
        // The crate spends a step as a static collider of its own, so the reparenting below has to
        // change an existing attachment.
        scene.Steps(1);

        crate.Transform.SetParent(cart.Transform);
        scene.Steps(10);
        Assert.Same(cart, crate.AttachedRigidbody);
        Assert.True(crate.Transform.Position.Y < 19.9f, "the crate stayed behind");

        crate.Transform.SetParent(null);
        // The height is read after unparenting and before stepping, so any later difference can
        // only come from the simulation still moving the crate.
        float y = crate.Transform.Position.Y;
        scene.Steps(10);
        Assert.Null(crate.AttachedRigidbody);
        Assert.Equal(y, crate.Transform.Position.Y);
    }

    [Fact]
    public void RemovingTheBody_LeavesItsCollidersStatic()
    {
        using var scene = new PhysicsScene();
        Rigidbody body = scene.Body<BoxCollider>("crate", new Vector3(0f, 10f, 0f), Vector3.One);
        BoxCollider collider = body.GetComponent<BoxCollider>()!;
        scene.Steps(5);

        // Turning the component off is enough to detach the collider; the GameObject and its
        // BoxCollider stay, which the raycast below confirms.
        body.Enabled = false;
        float y = collider.Transform.Position.Y;
        scene.Steps(10);

        Assert.Null(collider.AttachedRigidbody);
        Assert.Equal(y, collider.Transform.Position.Y);
        Assert.True(scene.World.Physics.Raycast(new Vector3(0f, 20f, 0f), -Vector3.UnitY, out RaycastHit hit));
        Assert.Same(collider, hit.Collider);
    }

    [Fact]
    public void StaticCollidersMovedAndRescaledInOneFrame_AreAllFoundWhereTheyAre()
    {
        using var scene = new PhysicsScene();
        var boxes = new List<BoxCollider>();
        for (int i = 0; i < 4; i++)
        {
            boxes.Add(scene.StaticBox($"box{i}", new Vector3(i * 3f, 0f, 0f), Vector3.One));
        }

        scene.Steps(1);
        for (int i = 0; i < boxes.Count; i++)
        {
            boxes[i].Transform.Position = new Vector3(i * 3f, 0f, 10f);
            // Each box gets a different height, so a hit shows that this box's own scale was
            // applied and not a neighbour's.
            boxes[i].Transform.LocalScale = new Vector3(1f, i + 1f, 1f);
        }

        scene.Steps(1);

        for (int i = 0; i < boxes.Count; i++)
        {
            Assert.True(scene.World.Physics.Raycast(new Vector3(i * 3f, 10f, 10f), -Vector3.UnitY, out RaycastHit hit));
            Assert.Same(boxes[i], hit.Collider);
            // The boxes are centred on y 0, so the top is half the scaled height: i = 3 gives a
            // height of 4 and a hit at y 2.
            Assert.Equal((i + 1f) / 2f, hit.Point.Y, 3);
        }
    }

    [Fact]
    public void MovedStaticCollider_IsFoundWhereItsTransformIs()
    {
        using var scene = new PhysicsScene();
        BoxCollider box = scene.StaticBox("door", Vector3.Zero, Vector3.One);
        box.Center = new Vector3(0f, 0.5f, 0f);
        box.Transform.Position = new Vector3(5f, 0f, 0f);
        box.Transform.LocalScale = new Vector3(1f, 2f, 1f);
        scene.Steps(1);

        Assert.True(scene.World.Physics.Raycast(new Vector3(5f, 10f, 0f), -Vector3.UnitY, out RaycastHit hit));
        // Centre 0.5 scaled by 2 puts the middle at y 1; a height of 1 scaled by 2 puts the top at y 2.
        Assert.Equal(2f, hit.Point.Y, 3);
        // The ray goes down through the old place at x 0, so a shape left behind there would make
        // this fail.
        Assert.False(scene.World.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out _));
    }
}
