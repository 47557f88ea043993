/*
 * Plays the game's main loop headless: menu to hub, hub to course, death and respawn, resuming
 * from a save, and the progress the hub shows after a finished course. Each test builds its own
 * GameHost, loads a scene, then acts through clicks, the route bot or a player body set down by
 * hand, and reads the result from the live world. Nothing advances until frames are run, so every
 * action is followed by enough of them for the game to react before an assertion.
 */
using System.Numerics;
using Cindervale.Content.Courses;
using Cindervale.Content.Scenes;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Engine.UI;
using Cindervale.Platform.Widgets;
using Tarnveld;
using Tarnveld.LevelSelect;
using Tarnveld.UI.Hub;

namespace Cindervale.Content.Tests;

public class GameLoopTests
{
    private static void Click(GameHost game, string buttonName) => game.Click(buttonName);

    /// <summary>
    /// Teleports the player by writing the rigidbody's position, then runs three frames (0.06 s) so
    /// that triggers at the new spot can respond. A scene with a PlayerRespawner must already be
    /// loaded.
    /// </summary>
    private static void Place(GameHost game, Vector3 position)
    {
        game.World.FindFirst<PlayerRespawner>()!.GetComponent<Rigidbody>()!.Position = position;
        game.Host.RunFrames(3);
    }

    [Fact]
    public void MenuToHubToCourse_DeathRespawnsAtTheFurthestCheckpoint_AndTheButtonReturnsToTheHub()
    {
        using var game = new GameHost();
        game.Load(MenuScene.SceneName);
        Click(game, "Play");
        game.Host.RunFrames(1);
        Assert.Equal(HubLoaderScene.SceneName, game.ActiveScene);
        // No input is given here: within 15 frames the loader scene has to move on to the hub by
        // itself.
        game.Host.RunSeconds(0.3);
        Assert.Equal(HubScene.SceneName, game.ActiveScene);

        game.Host.RunFrames(5);
        Place(game, HubScene.RoadZone + new Vector3(0f, 0.2f, 0f));
        // The player has to stay in the zone for its whole delay; the extra half second leaves
        // room for the scene change.
        game.Host.RunSeconds(HubScene.ZoneDelay + 0.5);
        Assert.Equal(RoadCourse.SceneName, game.ActiveScene);

        game.Host.RunFrames(5);
        var collector = game.World.FindFirst<CheckpointsCollector>()!;
        var second = collector.AllCheckpoints[1];
        Place(game, second.Transform.Position + new Vector3(0f, 0.2f, 0f));
        Assert.True(collector.TryGetCheckpoint(out var current) && current == second);

        // Counted after the checkpoint was touched and before the death, so an equal count later
        // proves that the respawn logged no further event.
        var checkpointEvents = game.Host.LogCapture.Messages(Cindervale.Engine.Diagnostics.LogLevel.Info).Count(m => m.StartsWith("Analytics ServiceB: level_road_"));
        var lava = game.World.FindObject("Kill zone")!.Transform.Position;
        // Keeps the checkpoint's X and Z and takes only the kill zone's height, which puts the
        // player straight into it without a fall.
        Place(game, new Vector3(second.Transform.Position.X, lava.Y, second.Transform.Position.Z));
        game.Host.RunSeconds(5.5);
        var player = game.World.FindFirst<PlayerRespawner>()!.Transform.Position;
        var spawn = second.SpawnPoint!.GetPosition();
        // Height gets the looser tolerance, 1.5 against 0.5 across the ground, so the body need
        // not rest exactly at the spawn point's height.
        Assert.True(Vector2.Distance(new Vector2(spawn.X, spawn.Z), new Vector2(player.X, player.Z)) < 0.5f && MathF.Abs(spawn.Y - player.Y) < 1.5f, $"respawned at {player}, not at checkpoint 2");
        Assert.Equal(1, DeathCounter.Instance!.GetCurrentDeathCount());
        // Coming back behind the pad does not touch the checkpoint again.
        Assert.Equal(checkpointEvents, game.Host.LogCapture.Messages(Cindervale.Engine.Diagnostics.LogLevel.Info).Count(m => m.StartsWith("Analytics ServiceB: level_road_")));

        Click(game, "Hub button");
        game.Host.RunFrames(2);
        Assert.Equal(HubScene.SceneName, game.ActiveScene);
        Assert.Empty(game.Problems());
    }

    [Fact]
    public void ACourseStartedAtAStoredCheckpoint_SpawnsThere_WithoutTouchingItAgain()
    {
        using var game = new GameHost();
        Directory.CreateDirectory(game.Host.DataFolderPath);
        // The save must be on disk before the course loads. Level is a zero-based index into
        // AllCheckpoints, so 3 means the fourth checkpoint.
        File.WriteAllText(Path.Combine(game.Host.DataFolderPath, "AvailableLevels.json"),
            $$$"""{"SavableLevels":[{"Name":"{{{RoadCourse.SceneName}}}","LevelData":{"GamesFinished":0,"IsCurrentGameFinished":false,"CurrentDeathCount":0,"MaxDeathCount":0,"Level":3}}]}""");
        game.Load(RoadCourse.SceneName, frames: 30);
        var spawn = game.World.FindFirst<CheckpointsCollector>()!.AllCheckpoints[3].SpawnPoint!.GetPosition();
        var player = game.World.FindFirst<PlayerRespawner>()!.Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(spawn.X, spawn.Z), new Vector2(player.X, player.Z)) < 0.5f, $"started at {player}");
        Assert.DoesNotContain("Checkpoint trigger", game.Host.LogCapture.Messages(Cindervale.Engine.Diagnostics.LogLevel.Info));
        var shown = game.World.FindFirst<CheckpointsCollector>()!.AllCheckpoints.Select(c => c.GetComponent<CheckpointColour>()!.IsReached);
        // Comparing whole sequences also pins the number of checkpoints at 16: indices 0 to 3 show
        // as reached, 4 to 15 do not.
        Assert.Equal(Enumerable.Range(0, 16).Select(i => i <= 3), shown);
    }

    [Theory]
    [InlineData(TowerCourse.SceneName, 3)]
    [InlineData(TowerCourse.SceneName, 4)]
    public void AtAStoredCheckpoint_TheCameraLooksTheWayTheCourseGoesOn(string scene, int level)
    {
        using var game = new GameHost();
        Directory.CreateDirectory(game.Host.DataFolderPath);
        // With three dollar signs only triple braces interpolate; of the five after level, three
        // close the hole and two stay as JSON.
        File.WriteAllText(Path.Combine(game.Host.DataFolderPath, "AvailableLevels.json"),
            $$$"""{"SavableLevels":[{"Name":"{{{scene}}}","LevelData":{"GamesFinished":0,"IsCurrentGameFinished":false,"CurrentDeathCount":0,"MaxDeathCount":0,"Level":{{{level}}}}}]}""");
        game.Load(scene, frames: 5);
        var checkpoint = game.World.FindFirst<CheckpointsCollector>()!.AllCheckpoints[level];
        var camera = game.World.RenderSettings.MainCamera!.Transform.Forward;
        // Dropping Y removes the camera's pitch, so only its heading is compared; a dot product
        // above 0.95 allows about 18 degrees.
        var flat = Vector3.Normalize(new Vector3(camera.X, 0f, camera.Z));
        Assert.True(Vector3.Dot(flat, checkpoint.Transform.Forward) > 0.95f, $"camera looks along {flat}, the course goes on along {checkpoint.Transform.Forward}");
    }

    [Fact]
    public void AfterTheRoadCourseIsFinished_TheNextHubShowsTheTowerDoorOpen()
    {
        using var game = new GameHost();
        game.Load(HubScene.SceneName, frames: 3);
        var door = game.World.FindObject("Tower door")!;
        Assert.True(door.ActiveSelf);
        Assert.False(game.World.FindFirst<HubWindow>()!.LevelSelectOnDelayedTrigger!.Enabled);

        game.Load(RoadCourse.SceneName);
        Assert.True(game.PlayRoute(300).Finished);

        // The same host is kept, so the finished course's progress carries into this freshly
        // loaded hub.
        game.Load(HubScene.SceneName, frames: 3);
        Assert.Null(game.World.FindObject("Tower door"));
        Assert.True(game.World.FindFirst<HubWindow>()!.LevelSelectOnDelayedTrigger!.Enabled);
        Assert.Empty(game.Problems());
    }
}
