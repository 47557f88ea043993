/*
 * Checks the checkpoints from two sides: by measuring pad, trigger zone and beacon at each one on
 * both courses, and by putting the player's body at the edge of one pad and seeing whether the
 * collector takes that checkpoint as current.
 */
using System.Numerics;
using Cindervale.Content.Courses;
using Cindervale.Engine.Physics;
using Tarnveld;

namespace Cindervale.Content.Tests;

/// <summary>What a player sees and stands on at every checkpoint of both courses.</summary>
public class CheckpointPadTests
{
    [Theory]
    [InlineData(RoadCourse.SceneName)]
    [InlineData(TowerCourse.SceneName)]
    public void EveryZoneCoversItsPad_AndEveryBeaconStandsOffTheWalkingLine(string course)
    {
        using var game = new GameHost();
        game.Load(course);
        var checkpoints = game.World.FindFirst<CheckpointsCollector>()!.AllCheckpoints;

        Assert.All(checkpoints, checkpoint =>
        {
            // The pad's X scale is used as its diameter, so half of it is the radius the zone and
            // the beacon are measured against.
            var padRadius = checkpoint.Transform.Find("Pad")!.LocalScale.X / 2f;
            var zone = checkpoint.GetComponentInChildren<CheckpointTrigger>()!.GetComponent<BoxCollider>()!;
            Assert.True(zone.Size.X / 2f >= padRadius && zone.Size.Z / 2f >= padRadius, $"{checkpoint.Name}: the zone ({zone.Size}) is narrower than the pad");
            // Taken into the checkpoint's own space, so X means sideways however the checkpoint is
            // turned in the world.
            var beacon = checkpoint.Transform.InverseTransformPoint(checkpoint.Transform.Find("Beacon")!.Position);
            Assert.True(MathF.Abs(beacon.X) > padRadius, $"{checkpoint.Name}: the beacon stands on the walking line at {beacon}");
        });
    }

    [Fact]
    public void PlayerAtThePadsRim_ReachesTheCheckpoint()
    {
        using var game = new GameHost();
        game.Load(RoadCourse.SceneName, frames: 5);
        var collector = game.World.FindFirst<CheckpointsCollector>()!;
        var second = collector.AllCheckpoints[1];
        // The body just touches the rim from outside: its capsule (radius 0.4) reaches 0.1 m over the pad.
        var rim = second.Transform.TransformPoint(new Vector3((CheckpointPad.PadSize / 2f) + 0.3f, 0.2f, 0f));

        game.World.FindFirst<PlayerRespawner>()!.GetComponent<Rigidbody>()!.Position = rim;
        // The body was placed directly, without walking there, so the trigger needs a few frames
        // to notice it.
        game.Host.RunFrames(3);

        Assert.True(collector.TryGetCheckpoint(out var current) && current == second);
    }
}
