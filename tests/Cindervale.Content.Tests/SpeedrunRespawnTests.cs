/*
 * Checks that an armed speedrun overrides the saved checkpoint when the player dies. The save is
 * written before the course loads, so the player begins away from the start; arming then brings
 * him back, and moving him out of the start zone begins the run. Only after that is he put into
 * the kill zone.
 */
using System.Numerics;
using Cindervale.Content.Courses;
using Cindervale.Engine.Physics;
using Sources.Core.Save.Data;
using Tarnveld;
using Tarnveld.Level.Loader;
using Tarnveld.Level.Model;

namespace Cindervale.Content.Tests;

public sealed class SpeedrunRespawnTests
{
    [Theory]
    [InlineData(RoadCourse.SceneName)]
    [InlineData(TowerCourse.SceneName)]
    public void Armed_ADeathAfterTheStart_RespawnsAtTheStart_NotAtTheStoredCheckpoint(string course)
    {
        using var game = new GameHost();
        game.World.MakeCurrent();
        var entry = new SceneLevel(new JsonSaverData<AvailableLevels>(), course);
        var stored = entry.LoadData();
        // The index is zero-based, so 2 means the third checkpoint.
        stored.Level = 2;
        entry.SaveData(stored);
        game.Load(course, frames: 5);
        var start = game.World.FindObject("Start")!.Transform.Position;
        var player = PlayerRespawner.Instance!.GetComponentInParent<Rigidbody>()!;
        Assert.True(Vector3.Distance(start, player.Position) > 5f, "the course should start at the stored checkpoint 3");

        game.Click("Speedrun button");
        game.Click(game.World.FindFirst<ChangerMode>()!.SpeedrunSubmitButtons.Single().GameObject);
        game.Host.RunFrames(5);
        // Moves the player a full zone depth along Z, which takes him out of the start zone.
        player.Position = start + new Vector3(0f, 0f, SpeedrunRig.StartZoneSize.Z);
        game.Host.RunFrames(5);
        Assert.True(game.World.FindFirst<Speedrun>()!.IsInSpeedrunZone, "leaving the start should start the run");
        var respawns = 0;
        var spawnedAt = Vector3.Zero;
        PlayerRespawner.Instance!.OnRespawn += () => (respawns, spawnedAt) = (respawns + 1, player.Position);
        player.Position = game.World.FindObject("Kill zone")!.Transform.Position;
        game.Host.RunSeconds(5.5);

        Assert.Equal((1, start), (respawns, spawnedAt));
        // The death must leave the saved progress as it was.
        Assert.Equal(2, entry.LoadData().Level);
        Assert.Empty(game.Problems());
    }
}
