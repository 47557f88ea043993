/*
 * Checks a platform that travels between two waypoints by running frames and reading its position.
 * The nested Lift builds a scene with the platform, its rider zone and one rider; a test then
 * places the rider's body on or off the platform, runs some seconds and asserts. The time windows
 * follow from the settings: a hold of 0.4 s and 4 m of travel at 5 m/s, which takes 0.8 s, so a
 * full trip needs about 1.2 s. Changing waitTime, movementSpeed or a waypoint shifts those
 * windows.
 */
using System.Numerics;
using Cindervale.Engine.Physics;
using Tarnveld;

namespace Cindervale.Game.Tests.CourseObjects;

/// <summary>The two-point lift: up while ridden, back when left, every change of target after a hold.</summary>
public sealed class LiftTests
{
    private static readonly Vector3 s_start = new(0f, -0.25f, 0f);
    private static readonly Vector3 s_end = new(0f, 3.75f, 0f);
    /// <summary>
    /// Half a metre above the platform's top, which is at y 0 at the start, so inside the rider
    /// zone that reaches 2 m up. s_away has the same height but lies far beyond the platform's half
    /// width of 2 m.
    /// </summary>
    private static readonly Vector3 s_onLift = new(1f, 0.5f, 0f);
    private static readonly Vector3 s_away = new(20f, 0.5f, 0f);

    private sealed class Lift : IDisposable
    {
        public Lift(bool walker = false)
        {
            // The callback fills Platform, Zone and Rider during the PieceScene constructor, which
            // also runs one frame before it returns.
            Scene = new PieceScene(builder =>
            {
                StartEndTriggerArea zone;
                (Platform, zone) = PieceScene.Platform<StartEndMovingPlatform, StartEndTriggerArea>(builder, s_start + new Vector3(0f, 0.25f, 0f));
                zone.movingPlatform = Platform;
                Zone = zone;
                Platform.movementSpeed = 5f;
                Platform.waitTime = 0.4f;
                Platform.startWaypoint = PieceScene.Point(builder, "Start", s_start);
                Platform.endWaypoint = PieceScene.Point(builder, "End", s_end);
                // The walker needs ground under its feet, so it starts 0.5 m lower than the
                // floating rider, on a floor whose top is at y 0 (centre -0.5 plus half of 1 m).
                Rider = walker ? PieceScene.StandingWalker(builder, s_away - new Vector3(0f, 0.5f, 0f)) : PieceScene.FloatingRider(builder, s_away);
                if (walker)
                {
                    var floor = builder.CreateObject("Floor");
                    floor.Transform.Position = new Vector3(20f, -0.5f, 0f);
                    floor.AddComponent<BoxCollider>().Size = new Vector3(6f, 1f, 6f);
                }
            });
        }

        public PieceScene Scene { get; }

        public StartEndMovingPlatform Platform { get; private set; } = null!;

        public StartEndTriggerArea Zone { get; private set; } = null!;

        public Rigidbody Rider { get; private set; } = null!;

        public Vector3 Position => Platform.Transform.Position;

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void Lift_RisesAfterAHoldWhileRidden_AndReturnsAfterAHoldWhenLeft()
    {
        using var lift = new Lift();
        lift.Scene.Seconds(1f);
        Assert.Equal(s_start, lift.Position);

        lift.Rider.Position = s_onLift;
        lift.Scene.Seconds(0.3f);
        Assert.Equal(s_start, lift.Position);
        Assert.True(lift.Platform.IsWaiting);
        // About 0.7 s after boarding the hold is over and some 0.3 s of travel gives up to 1.5 m,
        // well past the 0.5 m asked for.
        lift.Scene.Seconds(0.4f);
        Assert.True(lift.Position.Y > s_start.Y + 0.5f, $"still at {lift.Position}");
        lift.Scene.Seconds(1f);
        Assert.Equal(s_end, lift.Position);
        Assert.Equal(s_onLift.Y - s_start.Y, lift.Rider.Position.Y - lift.Position.Y, 3);

        lift.Rider.Position = s_away;
        lift.Scene.Seconds(0.3f);
        Assert.Equal(s_end, lift.Position);
        lift.Scene.Seconds(1.5f);
        Assert.Equal(s_start, lift.Position);
        Assert.Equal(s_away, lift.Rider.Position);
    }

    [Fact]
    public void SteppingOnAndOffWithinOneHold_LeavesTheLiftAtItsStart()
    {
        using var lift = new Lift();
        lift.Scene.Seconds(1f);
        // The peak is tracked over 100 single steps (2 s) because a short rise and return would
        // not show in the final position.
        var highest = float.MinValue;

        lift.Rider.Position = s_onLift;
        lift.Scene.Seconds(0.1f);
        lift.Rider.Position = s_away;
        for (var i = 0; i < 100; i++)
        {
            lift.Scene.Steps(1);
            highest = MathF.Max(highest, lift.Position.Y);
        }

        Assert.Equal(s_start.Y, highest);
        Assert.False(lift.Platform.IsWaiting);
    }

    [Fact]
    public void SteppingOnWhileItReturns_StopsItAtOnce_ThenSendsItUpAfterAHold()
    {
        using var lift = new Lift();
        lift.Rider.Position = s_onLift;
        lift.Scene.Seconds(2f);
        Assert.Equal(s_end, lift.Position);
        lift.Rider.Position = s_away;
        // 0.4 s of hold and about 0.4 s of travel bring the lift some 2 m down, near y 1.75.
        lift.Scene.Seconds(0.8f);
        var halfway = lift.Position;
        Assert.InRange(halfway.Y, s_start.Y + 0.5f, s_end.Y - 0.5f);

        // The 0.75 m is the height of s_onLift over s_start, so the rider enters the zone at the
        // lift's present height.
        lift.Rider.Position = halfway + new Vector3(1f, 0.75f, 0f);
        lift.Scene.Steps(2);
        var stopped = lift.Position;
        // Shorter than the hold, so the lift must still be where it stopped.
        lift.Scene.Seconds(0.3f);
        Assert.Equal(stopped, lift.Position);
        lift.Scene.Seconds(1.5f);
        Assert.Equal(s_end, lift.Position);
    }

    // A respawn puts the body straight at its checkpoint; the dead body rests kinematic until then.
    [Fact]
    public void RiderRespawnedElsewhere_CountsAsSteppingOff()
    {
        using var lift = new Lift(walker: true);
        lift.Rider.Position = s_onLift - new Vector3(0f, 0.5f, 0f);
        lift.Scene.Seconds(2.5f);
        Assert.Equal(s_end, lift.Position);
        // Shows that the walker was listed; otherwise the empty list at the end would prove
        // nothing.
        Assert.Single(lift.Zone.rigidbodiesInTriggerArea);

        lift.Rider.IsKinematic = true;
        lift.Scene.Seconds(0.5f);
        lift.Rider.Position = s_away - new Vector3(0f, 0.5f, 0f);
        lift.Rider.IsKinematic = false;
        lift.Scene.Seconds(2.5f);

        Assert.Empty(lift.Zone.rigidbodiesInTriggerArea);
        Assert.Equal(s_start, lift.Position);
    }
}
