/*
 * Checks where physics bodies are drawn between physics steps, by comparing the real pose in
 * Transform with the one DrawPoses.LocalToWorld returns. The tests build a small world in a
 * HeadlessHost, run frames shorter than the 0.02 s step, and then read both poses. Smooth motion
 * should be drawn blended and slightly behind, while a far placement should show at once. Two
 * nested components move bodies from FixedUpdate, one through MovePosition and one by writing
 * Position, because the two routes reach the drawing differently. Frames have to run before poses
 * are compared, since the blend needs steps behind it.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;

namespace Cindervale.Engine.Tests.Physics;

public class DrawPoseTests
{
    // 50 steps a second drawn at 60 or 144 Hz: the real pose stands still in some frames, the drawn one never does.
    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    public void MovingBody_IsDrawnMovingInEveryFrame_WhileItsRealPoseSteps(int framesPerSecond)
    {
        using var host = new HeadlessHost(frameSeconds: 1d / framesPerSecond);
        var body = MovingBody(host.World, "runner", new Vector3(3f, 0f, 0f));
        // Five frames give about four steps at 60 Hz but just one at 144 Hz, enough for the body
        // to be under way before the first comparison.
        host.RunFrames(5);
        var poses = host.World.Physics.DrawPoses;
        var drawn = poses.LocalToWorld(body.Transform).Translation.X;
        var real = body.Transform.Position.X;
        var stillFrames = 0;

        for (int i = 0; i < framesPerSecond; i++)
        {
            host.RunFrames(1);
            var nowDrawn = poses.LocalToWorld(body.Transform).Translation.X;
            Assert.True(nowDrawn > drawn, $"frame {i}: drawn at {nowDrawn}, not past {drawn}");
            // The drawn pose may trail the real one by at most one step of travel, 3 m/s * 0.02 s
            // = 0.06 m, and may not run ahead of it.
            Assert.InRange(body.Transform.Position.X - nowDrawn, 0f, 3f * 0.02f + 1e-4f);
            // An unchanged X means no step ran in this frame. With 60 frames against 50 steps that
            // happens about ten times in the second, so the count must end above zero. The
            // comparison has to come before real is overwritten below.
            stillFrames += body.Transform.Position.X == real ? 1 : 0;
            drawn = nowDrawn;
            real = body.Transform.Position.X;
        }

        Assert.True(stillFrames > 0, "the real pose should only change with the steps");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PlacedBody_IsDrawnWhereItWasPut_WithoutPassingOnTheWay(bool throughRigidbody)
    {
        using var host = new HeadlessHost(frameSeconds: 1d / 60d);
        var body = MovingBody(host.World, "runner", new Vector3(3f, 0f, 0f));
        // Seven frames are about 0.117 s, which is not a whole number of steps, so the body is
        // placed while a blend is in progress.
        host.RunFrames(7);
        var target = new Vector3(-50f, 2f, 0f);

        if (throughRigidbody)
        {
            body.Position = target;
        }
        else
        {
            body.Transform.Position = target;
        }

        var poses = host.World.Physics.DrawPoses;
        // Read before another frame runs: the placement itself must drop the old blend, not the
        // next step.
        Assert.Equal(target, poses.LocalToWorld(body.Transform).Translation);
        host.RunFrames(1);
        // One frame holds at most one step, so the body can have moved 0.06 m from the target. A
        // blend from the old place near x = 0 would be metres away.
        Assert.InRange(Vector3.Distance(poses.LocalToWorld(body.Transform).Translation, target), 0f, 0.07f);
    }

    [Fact]
    public void ChildrenAndLedRigs_AreDrawnWithTheirBody()
    {
        using var host = new HeadlessHost(frameSeconds: 1d / 60d);
        var world = host.World;
        var body = MovingBody(world, "runner", new Vector3(0f, 0f, 4f));
        var model = world.CreateObject("model", body.Transform).Transform;
        model.LocalPosition = new Vector3(0f, 1f, 0f);
        var rig = world.CreateObject("rig").Transform;
        rig.DrawLeader = body.Transform;
        var camera = world.CreateObject("camera", rig).Transform;
        camera.LocalPosition = new Vector3(0f, 2f, -6f);
        var poses = world.Physics.DrawPoses;

        for (int i = 0; i < 12; i++)
        {
            host.RunFrames(1);
            // The rig is no child of the body and follows its real position by hand. Drawn without
            // its leader's offset, the camera would jitter against the blended body.
            rig.Position = body.Transform.Position;
            var offset = poses.LocalToWorld(body.Transform).Translation - body.Transform.Position;

            AssertClose(model.Position + offset, poses.LocalToWorld(model).Translation);
            AssertClose(camera.Position + offset, poses.LocalToWorld(camera).Translation);
        }
    }

    // A rider carried by a platform that moves in the physics steps stays put on it on screen.
    [Fact]
    public void RiderOnAMovingPlatform_KeepsItsPlaceOnItWhenDrawn()
    {
        using var host = new HeadlessHost(frameSeconds: 1d / 60d);
        var world = host.World;
        var platform = Box(world, "platform", new Vector3(0f, 1f, 0f), new Vector3(6f, 0.5f, 6f)).AddComponent<Rigidbody>();
        platform.IsKinematic = true;
        platform.GameObject.AddComponent<Slider>().Speed = 1.5f;
        // The platform's top is at 1 + 0.25 = 1.25 and the rider's underside at 1.75 - 0.5 = 1.25,
        // so they touch from the start.
        var rider = Box(world, "rider", new Vector3(0f, 1.75f, 0f), Vector3.One).AddComponent<Rigidbody>();
        rider.FreezeRotation = true;
        host.RunFrames(60);
        var poses = world.Physics.DrawPoses;
        float Gap() => poses.LocalToWorld(rider.Transform).Translation.X - poses.LocalToWorld(platform.Transform).Translation.X;
        var gap = Gap();

        for (int i = 0; i < 30; i++)
        {
            host.RunFrames(1);
            // The platform moves 1.5 * 0.02 = 0.03 m a step, so blending one of the two
            // differently would break the 0.01 m limit. The gap is compared with the previous
            // frame's, which makes this a limit per frame.
            Assert.InRange(Gap() - gap, -0.01f, 0.01f);
            gap = Gap();
        }

        // Ninety frames at 1.5 m/s come to about 2.25 m; without this check a platform that stood
        // still would pass.
        Assert.True(platform.Transform.Position.X > 1f, "the platform should have moved");
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, drawn at {actual}");

    private static Rigidbody MovingBody(World world, string name, Vector3 velocity)
    {
        var body = Box(world, name, Vector3.Zero, Vector3.One).AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Velocity = velocity;
        return body;
    }

    private static GameObject Box(World world, string name, Vector3 position, Vector3 size)
    {
        var gameObject = world.CreateObject(name);
        gameObject.Transform.Position = position;
        gameObject.AddComponent<BoxCollider>().Size = size;
        return gameObject;
    }

    /// <summary>
    /// Moves its object's Rigidbody towards a new position in each step, with Speed in metres per
    /// second. The body must already be on the object.
    /// </summary>
    private sealed class Slider : Component
    {
        public float Speed { get; set; }

        protected override void FixedUpdate()
        {
            var rigidbody = GetComponent<Rigidbody>()!;
            rigidbody.MovePosition(rigidbody.Position + new Vector3(Speed * Time.DeltaTime, 0f, 0f));
        }
    }

    // Platforms carry their riders by placing both in each physics step; that is motion, a far jump is not.
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(30f, false)]
    public void APlacementByStepCode_IsDrawnBlended_WhenShort(float metresPerStep, bool blended)
    {
        using var host = new HeadlessHost(frameSeconds: 1d / 60d);
        var body = Box(host.World, "deck", Vector3.Zero, Vector3.One).AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        host.RunFrames(3);
        // Added after the first frames, so the placements start on a body that already has a
        // settled pose.
        body.GameObject.AddComponent<PlacedEachStep>().MetresPerStep = metresPerStep;
        var poses = host.World.Physics.DrawPoses;
        var between = 0;
        for (int i = 0; i < 30; i++)
        {
            host.RunFrames(1);
            // Counts frames in which the body is drawn behind its real place. Short placements of
            // 0.2 m must give some, jumps of 30 m none.
            between += poses.LocalToWorld(body.Transform).Translation.X < body.Transform.Position.X - 1e-4f ? 1 : 0;
        }

        Assert.Equal(blended, between > 0);
    }

    /// <summary>
    /// Writes Position directly, which is a placement and not a MovePosition. The distance is per
    /// step and is not scaled by time.
    /// </summary>
    private sealed class PlacedEachStep : Component
    {
        public float MetresPerStep { get; set; }

        protected override void FixedUpdate()
        {
            var rigidbody = GetComponent<Rigidbody>()!;
            rigidbody.Position += new Vector3(MetresPerStep, 0f, 0f);
        }
    }
}
