/*
 * Drives the speedrun mode through its buttons and windows and checks where the player ends up,
 * which mode is chosen and what becomes of a run in progress. Tests build a SpeedrunCourse, often
 * with stored level 2 so that the stored spawn differs from the start point, then confirm the
 * toggle to arm or disarm and confirm the restart window to start over. Moving the player to
 * OnCourse leaves the start and, while armed, begins a run. Touch and DieAndRespawn package the
 * checkpoint visits and deaths used to compare respawn positions.
 */
using System.Numerics;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Scenes;
using Cindervale.Game.Tests.Support;
using Cindervale.Platform.Widgets;
using Tarnveld;

namespace Cindervale.Game.Tests.Speedruns;

public class SpeedrunModeTests
{
    [Fact]
    public void ConfirmingTheMode_ClosesEveryListedWindow_AlsoOneOpenedAfterTheConfirmWindow()
    {
        using var course = new SpeedrunCourse();
        SpeedrunCourse.Click(course.Toggle.LeanButton!);
        course.RestartWindow.TurnOn();
        // Both windows must be open first, otherwise finding them closed after the click would
        // prove nothing.
        Assert.True(course.ConfirmWindow.On && course.RestartWindow.On);

        SpeedrunCourse.Click(course.Submit.LeanButton!);

        Assert.Equal((false, false), (course.ConfirmWindow.On, course.RestartWindow.On));
        Assert.True(course.Speedrun.IsAbleToStartSpeedrun);
    }

    [Fact]
    public void ArmDisarmArm_SwitchesThePlayModeThreeTimes_RespawningEachTime_WithoutCountingADeath()
    {
        using var course = new SpeedrunCourse(storedLevel: 2);
        var modes = new List<SaveSysyemType>();
        var chooser = course.Deaths.Course.Chooser;
        // The mode is read inside the event, so the list shows what a subscriber sees at that
        // moment and also how many times the event fired.
        chooser.OnChooseMode += () => modes.Add(chooser.SaveSysyemType);
        var deathsBefore = course.Deaths.Counter.GetCurrentDeathCount();
        var checkpointSpawn = course.Deaths.Player.Position;
        var labels = new List<(bool Arm, bool Disarm)>();

        var positions = new List<bool>();
        for (var i = 0; i < 3; i++)
        {
            SpeedrunCourse.Click(course.Toggle.LeanButton!);
            // What the open window offers: arming while off, disarming while armed.
            labels.Add((course.ArmLabel.ActiveSelf, course.DisarmLabel.ActiveSelf));
            // The labels are read between the two clicks, while the confirm window is open; this
            // second click flips the mode and closes the window.
            SpeedrunCourse.Click(course.Submit.LeanButton!);
            course.Host.RunFrames(2);
            positions.Add(course.Deaths.Player.Position == course.StartPoint);
            Assert.False(course.ConfirmWindow.On);
        }

        Assert.Equal(new[] { SaveSysyemType.Speedrun, SaveSysyemType.Yandex, SaveSysyemType.Speedrun }, modes);
        // Respawns are counted from the building of the scene, so exactly three means one per
        // confirmation and none from loading.
        Assert.Equal(3, course.Deaths.Respawns);
        Assert.Equal(deathsBefore, course.Deaths.Counter.GetCurrentDeathCount());
        Assert.Equal(new[] { (true, false), (false, true), (true, false) }, labels);
        // Armed, the run begins at the start; disarmed, the player goes back to the stored checkpoint.
        Assert.Equal(new[] { true, false, true }, positions);
        // The player did not begin at the start point, so the first true in positions reflects a
        // real move.
        Assert.NotEqual(course.StartPoint, checkpointSpawn);
        Assert.Equal(SaveSysyemType.Speedrun, course.Changer.SaveSysyemType);
        Assert.DoesNotContain(course.Deaths.Course.Log.Entries, e => e.Level >= LogLevel.Error);
    }

    /// <summary>
    /// Five spawns are collected in order. With no checkpoint touched, a death leads to the start.
    /// After touching 1 and then 0, it leads to 1, the furthest rather than the latest. A restart
    /// leads to the start, and a death after touching only 0 leads to 0, which shows that the
    /// restart forgot checkpoint 1. Disarming leads back to the stored spawn at checkpoint 2.
    /// </summary>
    [Fact]
    public void Armed_ARespawnGoesToTheRunsFurthestCheckpoint_NeverToStoredProgress_AndDisarmingGoesBackToIt()
    {
        using var course = new SpeedrunCourse(storedLevel: 2);
        var checkpoints = course.Deaths.Course.Checkpoints;
        var storedSpawn = course.Deaths.Player.Position;
        course.ConfirmToggle();
        course.Host.RunFrames(2);
        course.MoveTo(SpeedrunCourse.OnCourse);
        Assert.True(course.Speedrun.IsInSpeedrunZone);

        var spawns = new List<Vector3> { DieAndRespawn(course) };
        Touch(course, 1);
        Touch(course, 0);
        spawns.Add(DieAndRespawn(course));
        course.ConfirmRestart();
        spawns.Add(course.Deaths.Player.Position);
        course.Host.RunFrames(2);
        Touch(course, 0);
        spawns.Add(DieAndRespawn(course));
        course.ConfirmToggle();
        spawns.Add(course.Deaths.Player.Position);

        Assert.Equal(new[] { course.StartPoint, SpawnOf(checkpoints[1]), course.StartPoint, SpawnOf(checkpoints[0]), storedSpawn }, spawns);
        Assert.Equal(SpawnOf(checkpoints[2]), storedSpawn);
        // Checkpoints touched while armed must not overwrite the stored level, which is still the
        // 2 it began with.
        Assert.Equal(2, course.Deaths.Stored().Level);
        Assert.DoesNotContain(course.Deaths.Course.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Disarming_CallsOffTheRun_AndHidesTheTimer()
    {
        using var course = new SpeedrunCourse();
        course.ConfirmToggle();
        course.MoveTo(SpeedrunCourse.OnCourse);
        // The timer has to be visible here for its disappearance below to be caused by disarming.
        Assert.True(course.TimerObject.ActiveSelf);

        course.ConfirmToggle();

        Assert.False(course.Speedrun.IsAbleToStartSpeedrun);
        Assert.False(course.Speedrun.IsInSpeedrunZone);
        Assert.False(course.TimerObject.ActiveSelf);
        Assert.Empty(course.Leaderboard());
    }

    [Fact]
    public void RestartWhileArmed_CallsOffTheRun_PutsThePlayerAtTheStart_AndTheNextExitTimesAFreshRun()
    {
        using var course = new SpeedrunCourse(storedLevel: 2);
        course.ConfirmToggle();
        course.MoveTo(SpeedrunCourse.OnCourse);
        course.Host.RunFrames(100);
        var respawns = course.Deaths.Respawns;
        // Cleared so that only lines logged by the restart remain; the comparison below checks
        // their order as well as their presence.
        course.Deaths.Course.Log.Clear();

        course.ConfirmRestart();

        Assert.Equal(new[] { "RESPAWN!!ffa", "RESET SPEEDRUN! NEXT IS COOL!", "-1 NEW LEVEL BY SPEEDRUN!", "Sfga" }, course.Deaths.Course.Log.Messages(LogLevel.Info).Where(IsSpeedrunLine));
        Assert.False(course.RestartWindow.On);
        Assert.False(course.Speedrun.IsInSpeedrunZone);
        Assert.False(course.TimerObject.ActiveSelf);
        Assert.Equal(respawns + 1, course.Deaths.Respawns);
        Assert.Equal(course.StartPoint, course.Deaths.Player.Position);

        // The player waits 20 frames, 0.4 seconds, at the start before leaving. An elapsed time of
        // at most 0.05 therefore rules out both that wait and the 100 frames of the abandoned run.
        course.Host.RunFrames(20);
        course.MoveTo(SpeedrunCourse.OnCourse);
        Assert.True(course.Speedrun.IsInSpeedrunZone);
        Assert.InRange(course.Speedrun.ElapsedTime, 0f, 0.05f);
    }

    [Fact]
    public void RestartWhileOff_OnlyRespawnsThePlayer_AndClosesTheWindow()
    {
        using var course = new SpeedrunCourse(storedLevel: 2);
        var spawn = course.Deaths.Player.Position;
        course.MoveTo(SpeedrunCourse.OnCourse);
        course.Deaths.Course.Log.Clear();

        course.ConfirmRestart();

        // With the mode off, the respawn line appears alone, without the three lines that a
        // restart of an armed run adds.
        Assert.Equal(new[] { "RESPAWN!!ffa" }, course.Deaths.Course.Log.Messages(LogLevel.Info).Where(IsSpeedrunLine));
        Assert.Equal(spawn, course.Deaths.Player.Position);
        Assert.False(course.RestartWindow.On);
        Assert.False(course.Speedrun.IsInSpeedrunZone);
    }

    [Fact]
    public void SpeedrunButton_OffersItsWindowsInTurn_AndAnEmptyListIsLoggedInsteadOfThrown()
    {
        SpeedrunActivateButton twoWindows = null!;
        SpeedrunActivateButton noWindows = null!;
        var windows = new List<ToggledWindow>();
        // The callback adds two more buttons while the scene is being built, one with two windows
        // and one whose window list stays empty.
        using var course = new SpeedrunCourse(extra: (b, c) =>
        {
            twoWindows = Button(b, "Two windows");
            for (var i = 0; i < 2; i++)
            {
                var window = b.CreateObject("Window " + i);
                windows.Add(window.AddComponent<ToggledWindow>());
                twoWindows.SpeedrunSubmitStartWindows.Add(window.AddComponent<SpeedrunSubmitStartWindow>());
            }
            noWindows = Button(b, "No windows");
        });
        course.Host.RunFrames(1);

        var opened = new List<int>();
        for (var click = 0; click < 3; click++)
        {
            SpeedrunCourse.Click(twoWindows.LeanButton!);
            opened.Add(windows.FindIndex(w => w.On));
            // Closing the windows after each click leaves at most one open at the next check, so
            // FindIndex identifies the one just opened. The third click gives 0 again, so the
            // order wraps around.
            windows.ForEach(w => w.TurnOff());
        }
        // The expected error is declared before the click that logs it.
        course.Host.ExpectError("SpeedrunSubmitStartWindows");
        SpeedrunCourse.Click(noWindows.LeanButton!);

        Assert.Equal(new[] { 0, 1, 0 }, opened);
        Assert.False(course.Speedrun.IsAbleToStartSpeedrun);
        Assert.Contains(course.Deaths.Course.Log.Messages(LogLevel.Error), line => line.Contains("No windows") && line.Contains("SpeedrunSubmitStartWindows"));
    }

    private static Vector3 SpawnOf(Checkpoint checkpoint) => checkpoint.SpawnPoint!.GetPosition();

    /// <summary>
    /// Enters the checkpoint at a list position and then moves back onto the course, so the player
    /// does not stay in its zone.
    /// </summary>
    private static void Touch(SpeedrunCourse course, int position)
    {
        course.MoveTo(course.Deaths.Course.Checkpoints[position].Transform.Position);
        course.MoveTo(SpeedrunCourse.OnCourse);
    }

    /// <summary>Dies in a kill zone and waits out the respawn delay; where the respawn put the player.</summary>
    private static Vector3 DieAndRespawn(SpeedrunCourse course)
    {
        var respawns = course.Deaths.Respawns;
        course.MoveTo(DeathCourse.InZoneA);
        course.Host.RunSeconds(5.1);
        // Exactly one new respawn must have happened, so the position returned below belongs to
        // that respawn and not to the kill zone or a second death.
        Assert.Equal(respawns + 1, course.Deaths.Respawns);
        return course.Deaths.Player.Position;
    }

    /// <summary>
    /// Keeps the four lines of interest, so that other info messages cannot upset the exact
    /// sequence comparisons.
    /// </summary>
    private static bool IsSpeedrunLine(string line) =>
        line is "RESPAWN!!ffa" or "RESET SPEEDRUN! NEXT IS COOL!" or "-1 NEW LEVEL BY SPEEDRUN!" or "Sfga";

    private static SpeedrunActivateButton Button(SceneBuilder b, string name)
    {
        var button = b.CreateObject(name);
        button.AddComponent<KitButton>();
        button.AddComponent<HoverRelay>();
        return button.AddComponent<SpeedrunActivateButton>();
    }
}
