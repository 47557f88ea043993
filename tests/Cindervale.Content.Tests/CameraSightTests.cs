using System.Numerics;
using Cindervale.Content.Courses;
using Cindervale.Content.Scenes;
using Cindervale.Engine.Core;
using Cindervale.Engine.Input;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;
using Tarnveld;
using CameraController = Tarnveld.CameraController;

namespace Cindervale.Content.Tests;

/// <summary>The player's camera keeps the character in view where the world crowds it: under the gate, backed against the tower door.</summary>
public sealed class CameraSightTests
{
    // Closer than this the character fills the view.
    private const float NearestView = 1.5f;

    // The character's chest and head, above its feet: both must show.
    private static readonly float[] s_sightHeights = { 0.9f, 1.6f };

    [Fact]
    public void RunningUnderTheGate_KeepsTheCharacterInViewInEveryFrame()
    {
        using var game = new GameHost();
        game.Load(RoadCourse.SceneName);
        var lintel = game.World.FindObject("Gate lintel")!.Transform.Position;
        var player = game.World.FindFirst<PlayerRespawner>()!.Transform;
        var frames = 0;
        var furthest = float.MinValue;

        game.PlayRoute(20, bot =>
        {
            // From the gate's zone to well past it, the camera crossing under the lintel on the way.
            var along = player.Position.Z - lintel.Z;
            if (along is > -4f and < 9f)
            {
                frames++;
                AssertInView(game, $"{along:0.00} m past the gate");
            }
            furthest = MathF.Max(furthest, along);
        });

        Assert.True(furthest > 9f, $"the route bot got only {furthest:0.0} m past the gate");
        Assert.True(frames > 50);
        Assert.Empty(game.Problems());
    }

    // Ceilings walked upside down, low floors of the tower's spiral, arches and ladders: nowhere is the character lost.
    [Theory]
    [InlineData(RoadCourse.SceneName)]
    [InlineData(TowerCourse.SceneName)]
    public void RunningACourse_KeepsTheCharacterInViewInEveryFrame(string scene)
    {
        using var game = new GameHost();
        game.Load(scene);

        var bot = game.PlayRoute(200, bot => AssertInView(game, $"on the way to route point {bot.NextPoint}"));

        Assert.True(bot.Finished);
    }

    [Fact]
    public void BackingAgainstTheTowerDoor_KeepsTheCharacterInViewInEveryFrame()
    {
        using var game = new GameHost();
        game.Load(HubScene.SceneName);
        var door = game.World.FindObject("Tower door")!.Transform.Position;
        var body = game.World.FindFirst<PlayerRespawner>()!.GetComponent<Rigidbody>()!;
        var camera = game.World.FindFirst<CameraController>()!;
        // Three metres in front of the door, looking away from it: walking backwards goes into the door.
        body.Position = door - new Vector3(0f, 1.9f, 3f);
        camera.currentYAngle = 180f;
        game.Host.RunFrames(10);
        var input = game.Host.Input;

        input.Press(Key.S);
        Watch(game, 100, "backing into the door");
        AssertAgainst(door, body);
        foreach (var side in new[] { Key.A, Key.D })
        {
            input.Press(side);
            Watch(game, 20, $"backing along the door with {side}");
            input.Release(side);
        }
        for (var yaw = 180f; yaw <= 240f; yaw += 2f)
        {
            camera.currentYAngle = yaw;
            Watch(game, 1, $"turning to {yaw} degrees against the door");
        }

        AssertAgainst(door, body);
        Assert.Empty(game.Problems());
    }

    // Any opaque box drawn between the eye and the point, not only colliders: a drawn-only beam hides the character as well.
    private static string? Cover(World world, Transform player, Vector3 eye, Vector3 point)
    {
        var renderers = new List<MeshRenderer>();
        world.FindAll(renderers);
        foreach (var renderer in renderers)
        {
            var shape = renderer.Transform;
            if (renderer.Mesh == PrimitiveMesh.Cube && renderer.GameObject.ActiveInHierarchy && renderer.Material.Opacity >= 1f && !shape.IsChildOf(player)
                && SegmentMeetsUnitCube(shape.InverseTransformPoint(eye), shape.InverseTransformPoint(point)))
            {
                return renderer.GameObject.Name;
            }
        }
        return null;
    }

    private static bool SegmentMeetsUnitCube(Vector3 from, Vector3 to)
    {
        var enter = 0f;
        var leave = 1f;
        var delta = to - from;
        for (var axis = 0; axis < 3; axis++)
        {
            var start = from[axis];
            var step = delta[axis];
            if (MathF.Abs(step) < 1e-6f)
            {
                if (MathF.Abs(start) > 0.5f)
                {
                    return false;
                }
                continue;
            }
            var a = (-0.5f - start) / step;
            var b = (0.5f - start) / step;
            enter = MathF.Max(enter, MathF.Min(a, b));
            leave = MathF.Min(leave, MathF.Max(a, b));
        }
        return enter <= leave;
    }

    // The door is half a metre thick and the body 0.8 m wide: touching it leaves the body's centre 0.65 m from the door's.
    private static void AssertAgainst(Vector3 door, Rigidbody body)
    {
        Assert.InRange(door.Z - body.Position.Z, 0.6f, 0.75f);
        Assert.InRange(body.Position.X, door.X - 3f, door.X + 3f);
    }

    private static void Watch(GameHost game, int frames, string doing)
    {
        for (var i = 0; i < frames; i++)
        {
            game.Host.RunFrames(1);
            AssertInView(game, doing);
        }
    }

    private static void AssertInView(GameHost game, string where)
    {
        var world = game.World;
        var camera = world.RenderSettings.MainCamera!;
        var eye = camera.Transform.Position;
        var player = world.FindFirst<PlayerRespawner>()!.Transform;
        var inside = new Collider[4];
        var touching = world.Physics.OverlapSphere(eye, 0.05f, inside, LayerMask.All);
        Assert.True(touching == 0, $"{where}: the camera at {eye} is inside '{(touching > 0 ? inside[0].GameObject.Name : "")}'");

        var view = Quaternion.Inverse(camera.Transform.Rotation);
        var halfHeight = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var halfWidth = halfHeight * world.Screen.Width / world.Screen.Height;
        foreach (var height in s_sightHeights)
        {
            var point = player.Position + (player.Up * height);
            var toPoint = point - eye;
            var distance = toPoint.Length();
            Assert.True(distance >= NearestView, $"{where}: the camera at {eye} is {distance:0.00} m from the character");
            var cover = Cover(world, player, eye, point);
            Assert.True(cover is null, $"{where}: '{cover}' covers the character from the camera at {eye}");
            var local = Vector3.Transform(toPoint, view);
            Assert.True(local.Z > camera.Near && MathF.Abs(local.Y / local.Z) < halfHeight && MathF.Abs(local.X / local.Z) < halfWidth, $"{where}: the character at {point} is out of the camera's view from {eye}");
        }
    }
}
