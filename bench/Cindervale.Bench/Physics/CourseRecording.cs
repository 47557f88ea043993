using System.Numerics;
using Cindervale.Content.Bot;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Platform.Movement;

namespace Cindervale.Bench.Physics;

/// <summary>
/// A real course loaded headless, and the path its player's body took while the route bot ran it, one
/// position per physics step: both benchmark worlds steer their capsule along that path.
/// </summary>
internal static class CourseRecording
{
    public const float Step = (float)GameWorlds.FrameSeconds;

    /// <summary>A world set up as the game's, with <paramref name="scene"/> loaded and its first frames run (one physics step each).</summary>
    public static HeadlessHost Load(string scene)
    {
        var host = GameWorlds.Load(scene);
        host.RunFrames(2);
        return host;
    }

    public static Rigidbody Player(World world) =>
        world.FindFirst<Mover>()?.GetComponent<Rigidbody>() ?? throw new InvalidOperationException("The course has no player body.");

    /// <summary>The player's positions over <paramref name="steps"/> physics steps of the bot's run (or until it finishes).</summary>
    public static Vector3[] BotPath(string course, int steps)
    {
        using var host = Load(course);
        var bot = new RouteBot(host.World, host.Input);
        var player = Player(host.World);
        var path = new List<Vector3>(steps);
        while (path.Count < steps && !bot.Finished)
        {
            bot.BeforeFrame();
            host.Loop.RunFrame();
            path.Add(player.Transform.Position);
        }

        return [.. path];
    }

    /// <summary>The velocity that takes a body from <paramref name="position"/> to the path's point after <paramref name="step"/>.</summary>
    public static Vector3 Towards(Vector3[] path, int step, Vector3 position) => (path[(step + 1) % path.Length] - position) / Step;
}
