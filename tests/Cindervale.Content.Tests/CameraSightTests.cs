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

    // The middle of the 1.8 m tall body, and the share of the half view (from the centre to the edge) it must stay within.
    private const float MiddleHeight = 0.9f;
    private const float MiddlePart = 2f / 3f;

    // Degrees below level; the player's own camera starts at 27.
    private const float SteepestLook = 45f;

    // Degrees in one 50th of a second: a fast swing, not a cut.
    private const float LargestTurnPerFrame = 8f;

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

    // Backed against a wall the camera has no room behind: the character must still stand well inside the view, and the
    // view must look ahead, not down at the floor. The tower door in the hub (walked up to, then turned away from), and
    // the start platform's back wall, walked back into from the spawn.
    [Theory]
    [InlineData(HubScene.SceneName, "Tower door")]
    [InlineData(RoadCourse.SceneName, "Start wall")]
    public void BackingAgainstAWall_KeepsTheCharacterWellInViewAndLooksAhead(string scene, string wallName)
    {
        using var game = new GameHost();
        game.Load(scene);
        var wall = game.World.FindObject(wallName)!.Transform;
        var body = game.World.FindFirst<PlayerRespawner>()!.GetComponent<Rigidbody>()!;
        var camera = game.World.FindFirst<CameraController>()!;
        if (scene == HubScene.SceneName)
        {
            // Three metres in front of the door, looking away from it: walking backwards goes into the door.
            body.Position = wall.Position - new Vector3(0f, 1.9f, 3f);
            camera.currentYAngle = 180f;
        }
        game.Host.RunFrames(10);
        var yaw = camera.currentYAngle;
        var input = game.Host.Input;

        input.Press(Key.S);
        Watch(game, 125, "backing into the wall", framed: true);
        AssertAgainst(wall, body);
        AssertLooksAhead(game, "backed against the wall");
        foreach (var side in new[] { Key.A, Key.D })
        {
            input.Press(side);
            Watch(game, 20, $"backing along the wall with {side}", framed: true);
            input.Release(side);
            AssertLooksAhead(game, $"backed against the wall after {side}");
        }
        for (var turn = 0f; turn <= 60f; turn += 2f)
        {
            camera.currentYAngle = yaw + turn;
            Watch(game, 1, $"turning {turn} degrees against the wall", framed: true);
        }

        AssertAgainst(wall, body);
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

    // Both walls run across the z axis; the body is 0.8 m wide, so touching one leaves its centre 0.4 m from the face.
    private static void AssertAgainst(Transform wall, Rigidbody body)
    {
        var touching = 0.4f + (wall.LocalScale.Z / 2f);
        Assert.InRange(MathF.Abs(wall.Position.Z - body.Position.Z), touching - 0.05f, touching + 0.1f);
        Assert.InRange(body.Position.X, wall.Position.X - (wall.LocalScale.X / 2f), wall.Position.X + (wall.LocalScale.X / 2f));
    }

    private static void Watch(GameHost game, int frames, string doing, bool framed = false)
    {
        var camera = game.World.RenderSettings.MainCamera!.Transform;
        for (var i = 0; i < frames; i++)
        {
            var before = camera.Forward;
            game.Host.RunFrames(1);
            AssertInView(game, doing, framed);
            if (framed)
            {
                // Moving aside and up is eased: the view swings, it does not jump.
                var turn = MathF.Acos(Math.Clamp(Vector3.Dot(before, camera.Forward), -1f, 1f)) * 180f / MathF.PI;
                Assert.True(turn <= LargestTurnPerFrame, $"{doing}: the view turned {turn:0.0} degrees in one frame");
            }
        }
    }

    // Steeper than this, most of the view is floor and the way ahead is off the top of the screen.
    private static void AssertLooksAhead(GameHost game, string where)
    {
        var camera = game.World.RenderSettings.MainCamera!.Transform;
        var player = game.World.FindFirst<PlayerRespawner>()!.Transform;
        var down = MathF.Asin(Math.Clamp(-Vector3.Dot(camera.Forward, player.Up), -1f, 1f)) * 180f / MathF.PI;
        Assert.True(down <= SteepestLook, $"{where}: the camera looks {down:0} degrees down, more than {SteepestLook}");
    }

    /// <param name="framed">Also the character's middle within the middle part of the view, not at an edge.</param>
    private static void AssertInView(GameHost game, string where, bool framed = false)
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
        if (framed)
        {
            var middle = Vector3.Transform(player.Position + (player.Up * MiddleHeight) - eye, view);
            var across = middle.X / middle.Z / halfWidth;
            var up = middle.Y / middle.Z / halfHeight;
            Assert.True(middle.Z > 0f && MathF.Abs(across) <= MiddlePart && MathF.Abs(up) <= MiddlePart, $"{where}: the character's middle shows at ({across:0.00}, {up:0.00}) of the half view from {eye}, outside its middle part");
        }
    }
}
