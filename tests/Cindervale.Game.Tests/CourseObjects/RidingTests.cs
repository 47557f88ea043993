/*
 * Measures how well a walker keeps its place on three kinds of moving piece, and whether time
 * scale 0 halts them. Build makes one piece with its top at s_top and, where it needs them, its
 * waypoints. The first test compares the walker's offset in the platform's own frame after each
 * step with the offset taken once the piece is under way. The second puts the three pieces in one
 * scene, records their poses, and compares them after a frozen stretch and again after time
 * resumes.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Movement;
using Tarnveld;

namespace Cindervale.Game.Tests.CourseObjects;

/// <summary>Standing still on each moving piece keeps the walker where it stands on it; time scale 0 stops every piece.</summary>
public sealed class RidingTests
{
    /// <summary>
    /// The numeric order matters in the time scale test: it sets the spacing between the pieces and
    /// puts the ferry at index 0 of the list.
    /// </summary>
    public enum Piece
    {
        Ferry,
        Turntable,
        Lift,
    }

    private static readonly Vector3 s_top = Vector3.Zero;

    private static Component Build(SceneBuilder builder, Piece piece)
    {
        // Waypoints give the position of the platform's centre, which is half its 0.5 m thickness
        // below the top.
        var below = s_top - new Vector3(0f, 0.25f, 0f);
        switch (piece)
        {
            case Piece.Ferry:
                var (ferry, _) = PieceScene.Platform<BaseMovingPlatform, RiderZone>(builder, s_top);
                // The last point is the starting position, so a lap closes where it began.
                foreach (var point in new[] { new Vector3(6f, 0f, 0f), new Vector3(6f, 2f, 5f), new Vector3(-1f, 1f, 2f), Vector3.Zero })
                {
                    ferry.waypoints.Add(PieceScene.Point(builder, "Waypoint", below + point));
                }
                ferry.waitTime = 0.3f;
                return ferry;
            case Piece.Turntable:
                return PieceScene.Platform<RotatingPlatform, RotationPlatformTriggerArea>(builder, s_top).Piece;
            default:
                var (lift, zone) = PieceScene.Platform<StartEndMovingPlatform, StartEndTriggerArea>(builder, s_top);
                zone.movingPlatform = lift;
                lift.movementSpeed = 4f;
                lift.startWaypoint = PieceScene.Point(builder, "Start", below);
                lift.endWaypoint = PieceScene.Point(builder, "End", below + new Vector3(0f, 5f, 3f));
                return lift;
        }
    }

    /// <summary>
    /// Undoing the platform's rotation makes a carried rider's offset constant. After a quarter
    /// turn about +Y the world offset (1.2, 0, -0.8) has become (-0.8, 0, -1.2), and the inverse
    /// turns it back to (1.2, 0, -0.8).
    /// </summary>
    private static Vector3 OffsetOn(Transform platform, Vector3 feet) =>
        Vector3.Transform(feet - platform.Position, Quaternion.Inverse(platform.Rotation));

    [Theory]
    [InlineData(Piece.Ferry, 700)]
    [InlineData(Piece.Turntable, 1200)]
    [InlineData(Piece.Lift, 300)]
    public void StandingStill_OnAMovingPiece_KeepsTheWalkerWithin2CmOfWhereItStands(Piece piece, int lapSteps)
    {
        Component platform = null!;
        Rigidbody walker = null!;
        using var scene = new PieceScene(builder =>
        {
            platform = Build(builder, piece);
            walker = PieceScene.StandingWalker(builder, s_top + new Vector3(1.2f, 0f, -0.8f));
        });
        (platform as BaseMovingPlatform)?.StartMovingPlatform();
        // Past the holds and the ease-in, while the piece is on its way.
        scene.Seconds(0.5f);
        // Taken after the start, so settling onto the platform is not counted as drift.
        var reference = OffsetOn(platform.Transform, walker.Position);
        var start = platform.Transform.Position;
        var worst = 0f;
        var travelled = 0f;

        for (var i = 0; i < lapSteps; i++)
        {
            scene.Steps(1);
            worst = MathF.Max(worst, Vector3.Distance(reference, OffsetOn(platform.Transform, walker.Position)));
            // Distance and angle are added just to show motion: a piece that turns on the spot
            // gains nothing from distance alone.
            travelled = MathF.Max(travelled, Vector3.Distance(start, platform.Transform.Position) + Orientation.Angle(Quaternion.Identity, platform.Transform.Rotation));
        }

        Assert.True(travelled > 5f, $"the {piece} hardly moved");
        Assert.True(worst < 0.02f, $"the walker drifted up to {worst} m on the {piece}");
        Assert.Equal(ControllerState.Grounded, walker.GetComponent<Cindervale.Platform.Movement.AdvancedWalkerController>()!.CurrentControllerState);
    }

    [Fact]
    public void TimeScaleZero_FreezesEveryPiece_AndTheyGoOnAfterwards()
    {
        var platforms = new List<Component>();
        using var scene = new PieceScene(builder =>
        {
            foreach (var piece in Enum.GetValues<Piece>())
            {
                var platform = Build(builder, piece);
                // This shifts the platform but not its waypoints. The lift, moved to x 40, has its
                // points near x 0, about ten seconds away at 4 m/s, so it cannot arrive within
                // this test.
                platform.Transform.Position += new Vector3(20f * (int)piece, 0f, 0f);
                platforms.Add(platform);
                PieceScene.FloatingRider(builder, platform.Transform.Position + new Vector3(1f, 0.75f, 0f));
            }
        });
        ((BaseMovingPlatform)platforms[0]).StartMovingPlatform();
        // The ferry between its first two waypoints, the lift past its first hold.
        scene.Seconds(1.6f);
        // ToList fixes the values now; a lazy query would read the live transforms again and
        // compare them with themselves.
        var poses = platforms.Select(p => (p.Transform.Position, p.Transform.Rotation)).ToList();

        scene.World.Time.TimeScale = 0f;
        // Seconds counts frames, so 150 frames still run at time scale 0.
        scene.Seconds(3f);
        Assert.Equal(poses, platforms.Select(p => (p.Transform.Position, p.Transform.Rotation)));

        scene.World.Time.TimeScale = 1f;
        scene.Seconds(0.2f);
        Assert.All(platforms.Zip(poses), pair => Assert.NotEqual(pair.Second, (pair.First.Transform.Position, pair.First.Transform.Rotation)));
    }
}
