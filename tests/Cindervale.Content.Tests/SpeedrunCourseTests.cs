/*
 * Takes a speedrun from arming to the leaderboard file and checks the state in which each course
 * starts. The bot test arms the run through the HUD's buttons, lets the route bot play the course,
 * then compares the stored time with the time measured from outside. Arming must come before the
 * bot starts, or there is no timed run to record.
 */
using System.Text.Json;
using Cindervale.Content.Courses;
using Cindervale.Engine.UI;
using Cindervale.Platform.Portal;
using Cindervale.Platform.Widgets;
using Tarnveld;

namespace Cindervale.Content.Tests;

public class SpeedrunCourseTests
{
    /// <summary>
    /// Shared by all clicks here, which pass it on without setting a position.
    /// </summary>
    private static readonly PointerEventData Pointer = new();

    [Fact]
    public void BotRun_ArmedThroughTheHud_FromTheStartZoneToTheFinish_PutsOneTimeOnTheCoursesBoard()
    {
        using var game = new GameHost();
        game.Load(RoadCourse.SceneName);
        var world = game.World;
        var speedrun = world.FindFirst<Speedrun>()!;
        var submit = world.FindFirst<ChangerMode>()!.SpeedrunSubmitButtons.Single();
        Click(world.FindFirst<SpeedrunActivateButton>()!.LeanButton!);
        Click(submit.LeanButton!);
        game.Host.RunFrames(2);
        Assert.True(speedrun.IsAbleToStartSpeedrun);
        // Armed is not yet running: the run begins only later, when the player sets off.
        Assert.False(speedrun.IsInSpeedrunZone);
        Assert.True(world.FindFirst<ShownWhileArmed>()!.Target!.ActiveSelf);

        var began = world.Time.TimeSinceStart;
        var botSeconds = float.NaN;
        var timerShown = false;
        var bot = game.PlayRoute(300, b =>
        {
            // The timer is gone again by the time the run is over, so having seen it once is
            // remembered here.
            timerShown |= speedrun.IsInSpeedrunZone && world.FindFirst<SpeedrunView>()!.Timers[0].ActiveSelf;
            // The NaN check keeps the time of the first call that finds the bot finished; later
            // calls leave it alone.
            if (b.Finished && float.IsNaN(botSeconds))
            {
                botSeconds = world.Time.TimeSinceStart - began;
            }
        });

        Assert.True(bot.Finished, $"the bot stopped at route point {bot.NextPoint} with {bot.Deaths} deaths");
        Assert.True(timerShown);
        Assert.False(speedrun.IsInSpeedrunZone);
        var board = JsonSerializer.Deserialize<Dictionary<string, float>>(File.ReadAllText(world.App.DataFolder.GetFilePath("leaderboard.json")))!;
        var time = Assert.Single(board);
        Assert.Equal(RoadCourse.SceneName, time.Key);
        // The clock starts a few metres out of the start and stops on entering the finish zone, before the bot's last point.
        Assert.InRange(time.Value, (botSeconds - 3f) * 1000f, botSeconds * 1000f);
        Assert.Equal(MathF.Truncate(time.Value), time.Value);
        Assert.Equal(LeaderboardTime.Format((int)time.Value, 3), world.FindFirst<SpeedrunView>()!.CurrentTimers[0].Text);
        Assert.Empty(game.Problems());
    }

    [Theory]
    [InlineData(RoadCourse.SceneName)]
    [InlineData(TowerCourse.SceneName)]
    public void Course_StartsWithTheSpeedrunOff_TheTimerAndRestartHidden_AndTheWindowsClosed(string scene)
    {
        using var game = new GameHost();
        game.Load(scene);
        var world = game.World;

        Assert.False(world.FindFirst<Speedrun>()!.IsAbleToStartSpeedrun);
        Assert.False(world.FindFirst<SpeedrunView>()!.Timers[0].ActiveSelf);
        Assert.False(world.FindFirst<ShownWhileArmed>()!.Target!.ActiveSelf);
        var windows = new List<ToggledWindow>();
        world.FindAll(windows);
        Assert.DoesNotContain(windows, w => w.On);
        Assert.Equal(scene, world.FindFirst<PortalLeaderboard>()!.BoardName);
    }

    /// <summary>
    /// Calls the button's click handler directly, with no pointer position or hit test, so these
    /// tests do not depend on the HUD's layout.
    /// </summary>
    private static void Click(KitButton button) => ((IPointerClickHandler)button).OnPointerClick(Pointer);
}
