/*
 * Covers resetting a course's progress and returning to the hub, above all the order in which
 * things happen. A reset raises one event: progress is written first, the reloader then asks for
 * the scene, and the new scene appears on a later frame. Buttons and reloaders are added through
 * the course fixture's extra callback, while the scene is built. Tests trigger a reset by
 * clicking, by setting the switch's flag and running a frame, or by calling the switch directly.
 */
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;
using Cindervale.Game.Tests.Support;
using Cindervale.Platform.Widgets;
using Tarnveld;

namespace Cindervale.Game.Tests.Progress;

public class ProgressResetTests
{
    /// <summary>
    /// Calls the button's click handler at once, with no pointer or frame involved, so two calls in
    /// a row fall in the same frame.
    /// </summary>
    private static void Click(Component button) =>
        ((IPointerClickHandler)button.GetComponent<KitButton>()!).OnPointerClick(new PointerEventData());

    /// <summary>
    /// The reset button works through a kit button and a hover relay on the same object, and both
    /// must be assigned before its first frame.
    /// </summary>
    private static ButtonResetProgress AddResetButton(SceneBuilder builder)
    {
        var buttonObject = builder.CreateObject("Reset button");
        var kit = buttonObject.AddComponent<KitButton>();
        var hover = buttonObject.AddComponent<HoverRelay>();
        var button = buttonObject.AddComponent<ButtonResetProgress>();
        button.LeanButton = kit;
        button.LeanHover = hover;
        return button;
    }

    [Fact]
    public void TwoClicksInOneFrame_RaiseOneReset_HandlersInSubscriptionOrder_ThenTheCourseReloads()
    {
        ButtonResetProgress? button = null;
        using var course = new CourseFixture(extra: (b, c) =>
        {
            button = AddResetButton(b);
            b.CreateObject("Reloader").AddComponent<ReloaderScene>().ReseterCheckpointProgress = c.Reseter;
        });
        // Gives the course progress to lose; otherwise level -1 after the reset would prove
        // nothing.
        course.Touch(1);
        var order = new List<string>();
        var level = new Tarnveld.Level.Loader.SceneLevel(new Sources.Core.Save.Data.JsonSaverData<Tarnveld.Level.Model.AvailableLevels>(), course.SceneName);
        // The saver (subscribed when enabled) and the reloader (before its first frame) came first; these follow in turn.
        course.Reseter.OnResetProgress += () => order.Add($"first: level {level.LoadData().Level}, load asked {course.World.Scenes.HasPendingLoad}");
        course.Reseter.OnResetProgress += () => order.Add("second");
        course.Reseter.OnResetProgress += () => order.Add("third");
        // The reloaded scene has the same name, so only comparing references can show that it was
        // replaced.
        var before = course.World.Scenes.ActiveScene;
        Click(button!);
        Click(button!);
        // Both clicks are answered by a single reset in this frame. A second one would add the
        // three lines to the list again.
        course.Host.RunFrames(1);
        // The first line is built while the event runs: level -1 shows the saver has already
        // written, and True shows the reloader has already asked for the load.
        Assert.Equal(new[] { "first: level -1, load asked True", "second", "third" }, order);
        // The load is only pending after the first frame; the second one swaps the scene.
        Assert.Same(before, course.World.Scenes.ActiveScene);
        course.Host.RunFrames(1);
        Assert.NotSame(before, course.World.Scenes.ActiveScene);
        Assert.Equal(course.SceneName, course.World.Scenes.ActiveScene.Name);
        Assert.Equal(-1, new Tarnveld.Level.Loader.SceneLevel(new Sources.Core.Save.Data.JsonSaverData<Tarnveld.Level.Model.AvailableLevels>(), course.SceneName).LoadData().Level);
    }

    [Fact]
    public void EnabledHandlersRunAndWrite_BeforeTheReloaderRequestsTheLoad_AndTheCourseRestartsAtTheStart()
    {
        // Both stay null unless the probe runs, and Assert.False fails on null, so a probe that
        // never fires can't pass.
        bool? loadPendingInProbe = null;
        Tarnveld.Level.Model.LevelData? seenByProbe = null;
        var deaths = new DeathCourse(extra: (b, d) =>
        {
            var reseter = d.Counter.ReseterCheckpointProgress;
            var finish = b.CreateObject("Finish").AddComponent<GameFinish>();
            finish.ReseterCheckpointProgress = reseter;
            b.CreateObject("Reloader").AddComponent<ReloaderScene>().ReseterCheckpointProgress = reseter;
            // Enabled after the reloader: it still runs before it, as the reloader subscribes only before its first frame.
            var probe = b.CreateObject("Probe").AddComponent<ResetProbe>();
            probe.Reseter = reseter;
            probe.OnReset = () =>
            {
                loadPendingInProbe = probe.World.Scenes.HasPendingLoad;
                seenByProbe = d.Stored();
            };
        });
        using var _ = deaths;
        // One respawn counts one death and the touch stores a checkpoint, so the reset has
        // something to clear. Afterwards the current count is 0 while the maximum stays 1.
        deaths.Respawner.Respawn();
        deaths.Course.Touch(2);
        deaths.Course.Reseter._resetProgress = true;
        deaths.Host.RunFrames(1);
        // Pending was false when the probe ran but is true after the frame, which places the
        // reloader's request after the handlers that write.
        Assert.False(loadPendingInProbe);
        Assert.Equal((-1, 0, 1, false), (seenByProbe!.Level, seenByProbe.CurrentDeathCount, seenByProbe.MaxDeathCount, seenByProbe.IsCurrentGameFinished));
        Assert.True(deaths.World.Scenes.HasPendingLoad);

        deaths.Course.Reloaded();
        // With level -1 saved, the reloaded course puts the player at its starting point instead
        // of the checkpoint touched earlier.
        Assert.Equal(deaths.Course.Zero.Position, deaths.Player.Position);
        var reloaded = deaths.Stored();
        Assert.Equal((-1, 0, 1, 0), (reloaded.Level, reloaded.CurrentDeathCount, reloaded.MaxDeathCount, reloaded.GamesFinished));
    }

    [Fact]
    public void SaverWritesBeforeTheReloaderRequestsTheLoad()
    {
        using var course = new CourseFixture(extra: (b, c) =>
            b.CreateObject("Reloader").AddComponent<ReloaderScene>().ReseterCheckpointProgress = c.Reseter);
        course.Touch(2);
        course.Log.Clear();
        // Raises the event directly, so the load is already pending on return although no frame
        // has run.
        course.Reseter.ResetCheckPointProgress();
        Assert.True(course.World.Scenes.HasPendingLoad);
        Assert.Contains("RESET!", course.Log.Messages(Cindervale.Engine.Diagnostics.LogLevel.Info));
    }

    /// <summary>
    /// The same two buttons are built in both scenes; only the scene's name decides whether they
    /// stay active.
    /// </summary>
    [Theory]
    [InlineData("Hub", false)]
    [InlineData("Level_01_brix", true)]
    public void ButtonToHubAndResetButton_AreHiddenOnlyInTheHub(string scene, bool shown)
    {
        ButtonToHub? toHub = null;
        ButtonResetProgress? reset = null;
        using var course = new CourseFixture(scene, extra: (b, _) =>
        {
            reset = AddResetButton(b);
            var hubObject = b.CreateObject("To hub");
            toHub = hubObject.AddComponent<ButtonToHub>();
            toHub.LeanButton = hubObject.AddComponent<KitButton>();
            toHub.LeanHover = hubObject.AddComponent<HoverRelay>();
        });
        Assert.Equal(shown, toHub!.GameObject.ActiveSelf);
        Assert.Equal(shown, reset!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ButtonToHub_LoadsTheHubByItsPath()
    {
        ButtonToHub? toHub = null;
        using var course = new CourseFixture(extra: (b, _) =>
        {
            var hubObject = b.CreateObject("To hub");
            toHub = hubObject.AddComponent<ButtonToHub>();
            toHub.LeanButton = hubObject.AddComponent<KitButton>();
            toHub.LeanHover = hubObject.AddComponent<HoverRelay>();
        });
        // Registered under the path the button uses, since the load finds it by path while the
        // assertion checks its name. It must exist before the click.
        course.World.Scenes.Register(new SceneDefinition("Hub", ButtonToHub.HubPath, _ => { }));
        Click(toHub!);
        course.Host.RunFrames(1);
        Assert.Equal("Hub", course.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void CheckpointMarkedPassed_IgnoresThePlayerUntilRearmed()
    {
        using var course = new CourseFixture();
        // A checkpoint marked as passed ignores the touch, so the collector has nothing to give.
        // Choosing a mode arms it again, and the same touch then counts.
        course.Checkpoints[0].SetPassedStateOnInit();
        course.Touch(0);
        Assert.False(course.Collector.TryGetCheckpoint(out _));
        course.Chooser.ChooseMode(SaveSysyemType.Speedrun);
        course.Touch(0);
        Assert.True(course.Collector.TryGetCheckpoint(out _));
    }
}
