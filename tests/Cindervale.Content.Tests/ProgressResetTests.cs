/*
 * Checks both ways of starting over by storing made-up progress, loading a scene, triggering the
 * reset and reading the stored data again. Store has to run before the scene loads, because the
 * scene takes its state from what is saved. AssertStartedOver holds the rule shared by both
 * resets: the current run is cleared, but the totals in GamesFinished and AllDeaths survive. The
 * course test also goes through the ways of declining, with AssertUntouched before and after each.
 */
using System.Numerics;
using Cindervale.Content.Courses;
using Cindervale.Content.Scenes;
using Cindervale.Content.Ui;
using Cindervale.Engine.Physics;
using Cindervale.Engine.UI;
using Cindervale.Platform.Widgets;
using Sources.Core.Save.Data;
using Tarnveld;
using Tarnveld.Level.Loader;
using Tarnveld.Level.Model;
using Tarnveld.UI.Hub;

namespace Cindervale.Content.Tests;

/// <summary>Starting over from the hub's reset zone and from a course's reset button, as a player would.</summary>
public class ProgressResetTests
{
    /// <summary>
    /// Store writes these two totals and AssertStartedOver expects them back, so they differ from
    /// 0, the value a full wipe would be likely to leave.
    /// </summary>
    private const int GamesFinished = 2;
    private const int AllDeaths = 7;

    [Fact]
    public void HubResetZone_StartsBothCoursesOver_KeepsTheTotals_AndClosesTheTowerDoor()
    {
        using var game = new GameHost();
        Store(game, RoadCourse.SceneName, finished: true, level: 15, deaths: 3);
        Store(game, TowerCourse.SceneName, finished: true, level: 9, deaths: 4);
        game.Load(HubScene.SceneName, frames: 3);
        // With the road course finished the door is gone and its hint is off; this is the state
        // that the reset has to turn round.
        Assert.Null(game.World.FindObject("Tower door"));
        Assert.False(DoorHint(game).Enabled);

        // The player is put straight into the zone, slightly above its position, instead of
        // walking there.
        game.World.FindFirst<PlayerRespawner>()!.GetComponent<Rigidbody>()!.Position = HubScene.ResetZone + new Vector3(0f, 0.2f, 0f);
        // Half a second more than the zone's delay, so that the wait surely runs out.
        game.Host.RunSeconds(HubScene.ZoneDelay + 0.5);

        Assert.Equal(HubScene.SceneName, game.ActiveScene);
        Assert.True(game.World.FindObject("Tower door")!.ActiveSelf);
        Assert.False(game.World.FindFirst<HubWindow>()!.LevelSelectOnDelayedTrigger!.Enabled);
        Assert.True(DoorHint(game).Enabled);
        foreach (var course in new[] { RoadCourse.SceneName, TowerCourse.SceneName })
        {
            AssertStartedOver(Read(course));
        }
    }

    [Theory]
    [InlineData(RoadCourse.SceneName)]
    [InlineData(TowerCourse.SceneName)]
    public void CourseResetButton_AsksFirst_ResetsNothingUntilConfirmed_ThenReloadsTheCourseFromTheStartWithItsProgressCleared(string course)
    {
        using var game = new GameHost();
        Store(game, course, finished: true, level: 4, deaths: 3);
        game.Load(course, frames: 5);
        var start = game.World.FindObject("Start")!.Transform.Position;
        var stored = Player(game);
        // If the player already stood at the start, the distance check after the reset would pass
        // without any reset.
        Assert.True(Vector3.Distance(start, stored) > 5f, "the course should start at the stored checkpoint");
        var window = game.World.FindObject("HUD")!.Transform.Find(ResetProgressButton.WindowName)!.GameObject.GetComponent<ToggledWindow>()!;

        // A click opens the question; Cancel, or Escape, leaves everything as it was.
        foreach (var leave in new Action[] { () => game.Click(window.GameObject.Transform.Find("Cancel")!.GameObject), () => PressEscape(game) })
        {
            // The question is opened afresh in each round, since the previous round closed it.
            game.Click(HudLayouts.ResetProgressButton);
            Assert.True(window.On);
            AssertUntouched(game, course, stored);
            leave();
            // The window gets eight frames to close before its state is read.
            game.Host.RunFrames(8);
            Assert.False(window.On);
            AssertUntouched(game, course, stored);
        }

        game.Click(HudLayouts.ResetProgressButton);
        game.Click(window.GameObject.Transform.Find("Confirm")!.GameObject);
        game.Host.RunFrames(8);

        Assert.Equal(course, game.ActiveScene);
        // The tolerance leaves room for the player to settle after the reload.
        Assert.True(Vector3.Distance(start, Player(game)) < 1.5f, $"after the reset the player stands at {Player(game)}, not at the start {start}");
        AssertStartedOver(Read(course));
    }

    /// <summary>
    /// The expected 4, 3 and true repeat what the course test passes to Store, so the two places
    /// must change together.
    /// </summary>
    private static void AssertUntouched(GameHost game, string course, Vector3 stored)
    {
        Assert.True(Vector3.Distance(stored, Player(game)) < 1.5f, $"before the confirmation the player was moved to {Player(game)}");
        var data = Read(course);
        Assert.Equal((4, 3, true), (data.Level, data.CurrentDeathCount, data.IsCurrentGameFinished));
    }

    private static void PressEscape(GameHost game)
    {
        game.Host.Input.Press(Engine.Input.Key.Escape);
        game.Host.RunFrames(1);
        // No frame runs after the release here; the caller runs the frames that follow.
        game.Host.Input.Release(Engine.Input.Key.Escape);
    }

    private static Label DoorHint(GameHost game) => game.World.FindObject("Tower door hint")!.GetComponent<Label>()!;

    /// <summary>
    /// The player is looked up again on each call, so this also works after a reset has reloaded
    /// the course.
    /// </summary>
    private static Vector3 Player(GameHost game) => game.World.FindFirst<PlayerRespawner>()!.Transform.Position;

    private static void AssertStartedOver(LevelData data)
    {
        // A cleared level is stored as -1, not 0.
        Assert.Equal(-1, data.Level);
        Assert.Equal(0, data.CurrentDeathCount);
        Assert.False(data.IsCurrentGameFinished);
        Assert.Equal(GamesFinished, data.GamesFinished);
        Assert.Equal(AllDeaths, data.MaxDeathCount);
    }

    private static void Store(GameHost game, string course, bool finished, int level, int deaths)
    {
        // The saver gets no world passed in, so the game's own world is made current first.
        game.World.MakeCurrent();
        var entry = new SceneLevel(new JsonSaverData<AvailableLevels>(), course);
        var data = entry.LoadData();
        data.IsCurrentGameFinished = finished;
        data.GamesFinished = GamesFinished;
        data.Level = level;
        data.CurrentDeathCount = deaths;
        data.MaxDeathCount = AllDeaths;
        entry.SaveData(data);
    }

    /// <summary>
    /// A new SceneLevel and saver are built for each read, and no world is made current here, so
    /// the game under test must still be the current one.
    /// </summary>
    private static LevelData Read(string course) => new SceneLevel(new JsonSaverData<AvailableLevels>(), course).LoadData();
}
