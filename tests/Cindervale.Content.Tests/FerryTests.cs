/*
 * Rides the ferry with no key held and records how it moves. The route bot first brings the player
 * aboard; then the ferry's position is compared from frame to frame to tell holds from crossings,
 * and each hold is stored with its length and the end it happened at. Afterwards the holds, the
 * distance from the straight line between the stops, the rider list and the death count are
 * checked.
 */
using System.Numerics;
using Cindervale.Content.Bot;
using Cindervale.Content.Courses;
using Cindervale.Engine.Input;
using Cindervale.Platform.Movement;
using Tarnveld;

namespace Cindervale.Content.Tests;

/// <summary>The road course's ferry, ridden by a player who steps on and then stays on.</summary>
public sealed class FerryTests
{
    /// <summary>
    /// A ferry that moves less than this many metres in a frame counts as standing.
    /// </summary>
    private const float Still = 1e-4f;

    [Fact]
    public void ARiderWhoStaysOn_IsTakenAcrossAgainAndAgain_WithAHoldAtEachEnd_AlongThePath()
    {
        using var game = new GameHost();
        game.Load(RoadCourse.SceneName);
        var ferry = game.World.FindFirst<BaseMovingPlatform>()!;
        var riders = ferry.GetComponentInChildren<RiderZone>()!;
        var near = game.World.FindObject("Ferry near stop")!.Transform.Position;
        var far = game.World.FindObject("Ferry far stop")!.Transform.Position;
        var respawner = game.World.FindFirst<PlayerRespawner>()!;
        var deaths = 0;
        respawner.OnDeath += () => deaths++;
        StepOn(game, ferry, riders);

        // Stays on for three crossings: there and back, and there again.
        var holds = new List<(bool AtFar, float Seconds)>();
        var previous = ferry.Transform.Position;
        var held = 0f;
        var furthestOffPath = 0f;
        var line = Vector3.Normalize(far - near);
        // Ends at the second finished hold at the far stop, or after a minute of game time, in
        // which case the count check below fails.
        for (var frame = 0; frame < 60 / GameHost.FrameSeconds && holds.Count(h => h.AtFar) < 2; frame++)
        {
            game.Host.Loop.RunFrame();
            var position = ferry.Transform.Position;
            var along = position - near;
            // Removes the part that lies along the path and leaves the sideways offset. With the
            // line along Z and an offset of (0.5, 0, 4), the part along it is 4, and 0.5 m
            // remains.
            furthestOffPath = MathF.Max(furthestOffPath, (along - (line * Vector3.Dot(along, line))).Length());
            if (Vector3.Distance(position, previous) < Still)
            {
                held += (float)GameHost.FrameSeconds;
            }
            else if (held > 0f)
            {
                // A hold is stored only once the ferry moves off again, so its full length is
                // known. By then the current position has left the stop, which is why the previous
                // one decides the end.
                holds.Add((Vector3.Distance(previous, far) < 0.01f, held));
                held = 0f;
            }
            previous = position;
        }

        Assert.True(holds.Count(h => h.AtFar) >= 2, $"the ferry held {holds.Count} times: {string.Join(", ", holds)}");
        Assert.All(holds, h => Assert.InRange(h.Seconds, MovingPieces.FerryHoldSeconds - 0.1f, MovingPieces.FerryHoldSeconds + 0.2f));
        Assert.True(furthestOffPath < 0.01f, $"the ferry left the path by {furthestOffPath} m");
        Assert.Contains(respawner.GetComponent<Engine.Physics.Rigidbody>()!, riders.Riders);
        Assert.Equal(0, deaths);
    }

    // The route bot runs the course up to the ferry; once the ferry sets off with the player on it, every key is let go.
    private static void StepOn(GameHost game, BaseMovingPlatform ferry, RiderZone riders)
    {
        var bot = new RouteBot(game.World, game.Host.Input);
        // Waits for both conditions: a ferry under way without the player, or a player aboard a
        // waiting ferry, keeps the bot going.
        for (var frame = 0; !(ferry.IsLapRunning && riders.Riders.Count > 0); frame++)
        {
            Assert.True(frame < 60 / GameHost.FrameSeconds, "the route bot did not get onto the ferry in a minute");
            bot.BeforeFrame();
            game.Host.Loop.RunFrame();
        }
        // The bot gets no further turns, so a key it left pressed would stay down and walk the
        // player off the deck.
        foreach (var key in new[] { Key.W, Key.A, Key.S, Key.D, Key.Space })
        {
            game.Host.Input.Release(key);
        }
    }
}
