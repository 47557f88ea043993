/*
 * Drives a platform along a list of waypoints and checks where it stops, for how long, and how it
 * moves its riders. The nested Ferry builds the scene; a test calls StartMovingPlatform and then
 * RunLap, which steps frame by frame until the lap ends and returns the holds it saw. Riders are
 * checked by their offset from the platform, which must be the same before and after a lap. Where
 * that offset matters, two steps run first so that the zone has registered the rider.
 */
using System.Numerics;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Movement;
using Tarnveld;

namespace Cindervale.Game.Tests.CourseObjects;

/// <summary>The waypoint platform: one lap per start, holds, speed 0, the landing step and the start trigger.</summary>
public sealed class WaypointPlatformTests
{
    // Platform positions (the object's centre, a quarter metre below its top).
    private static readonly Vector3 s_home = new(0f, -0.25f, 0f);
    /// <summary>
    /// 3 m from s_home, or 30 steps at the default 5 m/s.
    /// </summary>
    private static readonly Vector3 s_a = new(3f, -0.25f, 0f);
    /// <summary>
    /// Differs from s_a in height and depth, about 3.6 m away (the root of 4 + 9), so that leg is a
    /// slope.
    /// </summary>
    private static readonly Vector3 s_b = new(3f, 1.75f, 3f);

    private sealed class Ferry : IDisposable
    {
        public Ferry(Vector3[] waypoints, float speed = 5f, bool reverse = false, float waitTime = 0.4f, Action<SceneBuilder, Ferry>? extra = null)
        {
            Scene = new PieceScene(builder =>
            {
                (Platform, _) = PieceScene.Platform<BaseMovingPlatform, RiderZone>(builder, s_home + new Vector3(0f, 0.25f, 0f));
                Platform.movementSpeed = speed;
                Platform.reverseDirection = reverse;
                Platform.waitTime = waitTime;
                for (var i = 0; i < waypoints.Length; i++)
                {
                    Platform.waypoints.Add(PieceScene.Point(builder, "Waypoint " + i, waypoints[i]));
                }
                Rider = PieceScene.FloatingRider(builder, new Vector3(0.5f, 0.5f, 0.5f));
                // Runs last, so the callback can use Platform and Rider. Scene is not yet assigned
                // at this point, as its constructor is still running.
                extra?.Invoke(builder, this);
            });
        }

        public PieceScene Scene { get; }

        public BaseMovingPlatform Platform { get; private set; } = null!;

        public Rigidbody Rider { get; private set; } = null!;

        public Vector3 Position => Platform.Transform.Position;

        /// <summary>Runs until the lap ends; returns where each hold began and how many frames it lasted (the closing hold has none).</summary>
        public List<(Vector3 At, int Frames)> RunLap(int maxFrames = 1000)
        {
            var holds = new List<(Vector3 At, int Frames)>();
            var waiting = false;
            // The first pass takes no step, so a hold that begins inside StartMovingPlatform is
            // seen in its first frame. maxFrames ends the loop if a lap does not finish, and the
            // caller's assertions then fail.
            for (var i = 0; i < maxFrames && (i == 0 || Platform.IsLapRunning); i++)
            {
                if (i > 0)
                {
                    Scene.Steps(1);
                }
                // A new hold is recorded when waiting turns from false to true. Two holds at the
                // same place therefore count as two only if a frame without waiting lies between
                // them.
                if (Platform.IsWaiting && !waiting)
                {
                    holds.Add((Position, 1));
                }
                else if (Platform.IsWaiting)
                {
                    // Tuples are values, so the last entry is replaced by one with a higher count.
                    // If the lap ends in the frame in which its last hold begins, that count stays
                    // at 1 and says nothing about the hold's length.
                    holds[^1] = (holds[^1].At, holds[^1].Frames + 1);
                }
                waiting = Platform.IsWaiting;
            }
            return holds;
        }

        public void Dispose() => Scene.Dispose();
    }

    [Theory]
    [InlineData(false, new[] { 0, 0, 1, 2 }, 2)]
    [InlineData(true, new[] { 0, 0, 2, 1 }, 1)]
    public void OneStart_RunsOneLap_HoldingAtTheStartAndAtEveryWaypoint(bool reverse, int[] holdsAt, int endsAt)
    {
        // The platform already stands on waypoint 0, so home appears twice in the expected holds:
        // once for the start and once for reaching that waypoint. In reverse the lap still begins
        // with 0 and then takes 2 and 1.
        var waypoints = new[] { s_home, s_a, s_b };
        using var ferry = new Ferry(waypoints, reverse: reverse);

        ferry.Platform.StartMovingPlatform();
        var holds = ferry.RunLap();

        Assert.False(ferry.Platform.IsLapRunning);
        Assert.Equal(holdsAt.Select(i => waypoints[i]), holds.Select(h => h.At));
        // A hold lasts the wait time and begins at most a frame after the platform stops.
        Assert.All(holds.SkipLast(1), h => Assert.InRange(h.Frames, 20, 22));
        Assert.Equal(waypoints[endsAt], ferry.Position);
        Assert.Equal(0, ferry.Platform.CurrentWaypointIndex);
        // Without another start the platform must stay at the end of its lap.
        ferry.Scene.Seconds(1f);
        Assert.Equal(waypoints[endsAt], ferry.Position);

        ferry.Platform.StartMovingPlatform();
        var next = ferry.RunLap();

        // The second lap begins where the first ended, so its opening hold is there; after that it
        // visits the waypoints in the same order.
        Assert.Equal(new[] { waypoints[endsAt] }.Concat(holdsAt.Skip(1).Select(i => waypoints[i])), next.Select(h => h.At));
    }

    [Fact]
    public void SpeedZero_JumpsOntoEachWaypointAfterItsHold_LeavingTheRiderBehind()
    {
        var start = new Vector3(-2f, -0.25f, 0f);
        using var ferry = new Ferry(new[] { s_home, s_a }, speed: 0f);
        // Moved away from home so that the jump onto the first waypoint can be told from the
        // opening hold.
        ferry.Platform.Transform.Position = start;
        var rider = ferry.Rider.Position;

        ferry.Platform.StartMovingPlatform();
        var holds = ferry.RunLap();

        Assert.Equal(new[] { start, s_home, s_a }, holds.Select(h => h.At));
        // At home the zone spans x -2 to 2 and takes in the rider at x 0.5, so the jump to x 3
        // leaves behind a rider that was on the platform.
        Assert.Equal(rider, ferry.Rider.Position);
    }

    [Theory]
    [InlineData(1.05f)]
    [InlineData(2.93f)]
    public void LandingOnAWaypoint_MovesTheRidersAsFarAsThePlatform(float distance)
    {
        // At 10 m/s a step is 0.2 m, so neither distance is a whole number of steps: 1.05 m is
        // five steps and 0.05 m, 2.93 m is fourteen and 0.13 m. Moving the rider a full step on
        // landing would push it 0.15 m or 0.07 m too far.
        using var ferry = new Ferry(new[] { s_home + new Vector3(distance, 0f, 0f) }, speed: 10f);
        ferry.Scene.Steps(2);
        var offset = ferry.Rider.Position - ferry.Position;

        ferry.Platform.StartMovingPlatform();
        ferry.RunLap();
        ferry.Scene.Steps(2);

        Assert.Equal(distance, ferry.Position.X, 4);
        Assert.True(Vector3.Distance(offset, ferry.Rider.Position - ferry.Position) < 1e-4f, $"the rider slid to {ferry.Rider.Position - ferry.Position} from {offset}");
    }

    [Fact]
    public void RiderListedTwice_ForTwoOfItsColliders_IsMovedOncePerStep()
    {
        using var ferry = new Ferry(new[] { s_a }, extra: (_, f) =>
        {
            var second = f.Rider.GameObject.AddComponent<BoxCollider>();
            second.Size = new Vector3(0.3f, 0.3f, 0.3f);
            second.Center = new Vector3(0f, 1f, 0f);
        });
        ferry.Scene.Steps(2);
        // Confirms the double entry; with a single one the offset check would not test anything
        // about duplicates.
        Assert.Equal(2, ferry.Platform.GetComponentInChildren<RiderZone>()!.Riders.Count);
        var offset = ferry.Rider.Position - ferry.Position;

        ferry.Platform.StartMovingPlatform();
        ferry.RunLap();

        Assert.True(Vector3.Distance(offset, ferry.Rider.Position - ferry.Position) < 1e-4f, $"the rider moved to {ferry.Rider.Position - ferry.Position} from {offset}");
    }

    [Fact]
    public void StartDuringALap_IsIgnored_SoTheSpeedAndTheLapStayAsTheyWere()
    {
        using var ferry = new Ferry(new[] { s_a, s_home }, speed: 5f);
        ferry.Platform.StartMovingPlatform();
        // 0.4 s of hold and about 0.2 s of travel, so the platform is roughly 1 m into its first 3
        // m leg.
        ferry.Scene.Seconds(0.6f);
        Assert.False(ferry.Platform.IsWaiting);

        ferry.Platform.StartMovingPlatform();
        var before = ferry.Position;
        ferry.Scene.Steps(5);

        Assert.False(ferry.Platform.IsWaiting);
        // Five steps of 0.1 m. A second lap running beside the first would cover more, and a
        // restarted one would be holding.
        Assert.Equal(0.5f, Vector3.Distance(before, ferry.Position), 4);
        var holds = ferry.RunLap();
        // The opening hold is over before RunLap begins, so only the two waypoints are listed.
        Assert.Equal(new[] { s_a, s_home }, holds.Select(h => h.At));
    }

    [Fact]
    public void StartTrigger_StartsTheLapForARiderOnly_AndLeavingItChangesNothing()
    {
        BoxCollider? stranger = null;
        Rigidbody? walker = null;
        using var ferry = new Ferry(new[] { s_a }, extra: (builder, f) =>
        {
            var trigger = builder.CreateObject("Start trigger");
            trigger.Transform.Position = new Vector3(-10f, 1f, 0f);
            var box = trigger.AddComponent<BoxCollider>();
            box.Size = new Vector3(2f, 2f, 2f);
            box.IsTrigger = true;
            trigger.AddComponent<TriggerEnterPlatform>().Platform = f.Platform;
            var other = builder.CreateObject("Crate");
            other.Transform.Position = new Vector3(-20f, 0.5f, 0f);
            stranger = other.AddComponent<BoxCollider>();
            // The crate has a body and a collider but no Mover, which the floating rider does
            // have.
            other.AddComponent<Rigidbody>().IsKinematic = true;
            walker = PieceScene.FloatingRider(builder, new Vector3(-30f, 0.5f, 0f));
        });

        // Going through the body moves the crate into the trigger box, which spans x -11 to -9. It
        // stays there when the walker enters afterwards.
        stranger!.AttachedRigidbody!.Position = new Vector3(-10f, 0.5f, 0f);
        ferry.Scene.Steps(3);
        Assert.False(ferry.Platform.IsLapRunning);

        walker!.Position = new Vector3(-10f, 0.5f, 0f);
        ferry.Scene.Steps(3);
        Assert.True(ferry.Platform.IsLapRunning);
        walker.Position = new Vector3(-30f, 0.5f, 0f);
        ferry.Scene.Steps(3);
        Assert.True(ferry.Platform.IsLapRunning);
        // The lap goes on with the walker gone and still reaches its waypoint.
        ferry.RunLap();
        Assert.Equal(s_a, ferry.Position);
    }

    [Fact]
    public void WithoutWaypoints_EveryStartWarns_AndNothingMoves()
    {
        using var ferry = new Ferry(Array.Empty<Vector3>());

        ferry.Platform.StartMovingPlatform();
        ferry.Scene.Seconds(1f);
        ferry.Platform.StartMovingPlatform();
        ferry.Scene.Seconds(1f);

        // An exact match, with one warning per start although 50 frames follow each. The quoted
        // name is part of the fixed text: the object here is named after its component type,
        // BaseMovingPlatform.
        Assert.Equal(2, ferry.Scene.Host.LogCapture.Messages(LogLevel.Warning).Count(m => m == "No waypoints have been assigned to 'MovingPlatform'!"));
        Assert.Equal(s_home, ferry.Position);
    }
}
