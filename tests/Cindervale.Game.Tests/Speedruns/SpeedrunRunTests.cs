/*
 * Checks the timing side of a speedrun: how the clock text is formatted, when a run starts, pauses
 * and finishes, and which value reaches the leaderboard. A run needs the mode armed first and then
 * the player to leave the start; reaching the finish ends it and submits whole milliseconds. Tests
 * go through that sequence with ConfirmToggle and MoveTo, or call the run methods directly to show
 * that they are ignored in the wrong state. Frames last 0.02 seconds, so 50 frames amount to about
 * one second of run time.
 */
using Cindervale.Engine.Diagnostics;
using Cindervale.Game.Tests.Support;
using Tarnveld;

namespace Cindervale.Game.Tests.Speedruns;

public class SpeedrunRunTests
{
    /// <summary>
    /// Below one second the text is fixed, with a second colon and three zeros whatever the decimal
    /// size, while from one second on a dot precedes the fraction. Digits are cut, not rounded:
    /// 83.456 with one decimal shows .4. Minutes wrap at the hour, so 3725.5 seconds, 62 minutes
    /// and 5.5 seconds, reads 02:05.50.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 3, "00:00:000")]
    [InlineData(0.999f, 1, "00:00:000")]
    [InlineData(1f, 3, "00:01.000")]
    [InlineData(83.456f, 3, "01:23.456")]
    [InlineData(83.456f, 1, "01:23.4")]
    [InlineData(83.456f, 0, "01:23")]
    [InlineData(3600f, 3, "00:00.000")]
    [InlineData(3725.5f, 2, "02:05.50")]
    [InlineData(float.PositiveInfinity, 3, "00:00:000")]
    [InlineData(float.NaN, 3, "00:00:000")]
    public void TimerText_ShowsMinutesSecondsAndFraction_AndZeroBelowOneSecond(float seconds, int decimalSize, string expected)
    {
        using var course = new SpeedrunCourse();
        course.View.DecimalSize = decimalSize;
        // Showing another time first means a zero result must have been written by the next call
        // and cannot be the label's initial text.
        course.View.UpdateTimersView(83f);

        course.View.UpdateTimersView(seconds);

        Assert.Equal(expected, course.Timer.Text);
    }

    [Fact]
    public void ArmedRun_FromLeavingTheStartToTheFinish_SubmitsItsWholeMilliseconds_AndLeavesTheFinalTimeOnScreen()
    {
        using var course = new SpeedrunCourse();
        // Leaving the start while the mode is off starts nothing; arming brings the player back and re-arms the start.
        course.MoveTo(SpeedrunCourse.OnCourse);
        course.ConfirmToggle();
        Assert.Equal(course.StartPoint, course.Deaths.Player.Position);
        course.Host.RunFrames(2);
        Assert.False(course.TimerObject.ActiveSelf);

        course.MoveTo(SpeedrunCourse.OnCourse);
        Assert.True(course.Speedrun.IsInSpeedrunZone);
        Assert.True(course.TimerObject.ActiveSelf);
        course.Host.RunFrames(150);
        // 150 frames give 3000 milliseconds, and the margin of 40 covers the frames spent in
        // MoveTo.
        Assert.InRange(ParseTime(course.Timer.Text), 3000f, 3040f);
        course.MoveTo(SpeedrunCourse.InFinish);

        Assert.False(course.Speedrun.IsInSpeedrunZone);
        var submitted = Assert.Single(course.Leaderboard());
        Assert.Equal(SpeedrunCourse.Board, submitted.Key);
        Assert.Equal(MathF.Truncate(submitted.Value), submitted.Value);
        Assert.InRange(submitted.Value, 3020f, 3060f);
        Assert.True(course.TimerObject.ActiveSelf);
        // The label must show exactly the submitted value, so the final display cannot lag a frame
        // behind the result.
        Assert.Equal(submitted.Value, ParseTime(course.Timer.Text));
        Assert.Single(course.Deaths.Course.Log.Messages(LogLevel.Info), "SPEEDRUN!!!!!! FINISH!");
        Assert.DoesNotContain(course.Deaths.Course.Log.Entries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void FinishWithoutARun_SubmitsNothing_BeforeAnyStartOrAfterAFinishedRun()
    {
        using var course = new SpeedrunCourse();
        var finishes = 0;
        course.Speedrun.OnSpeedrunFinish += () => finishes++;
        course.ConfirmToggle();
        course.Host.RunFrames(20);
        // Armed but still at the start, so there is no run to finish. The finish count of 1 below
        // also shows that this call raised no event.
        course.Speedrun.FinishRun();
        Assert.Empty(course.Leaderboard());

        course.MoveTo(SpeedrunCourse.OnCourse);
        course.MoveTo(SpeedrunCourse.InFinish);
        // After a finish, going back onto the course must not start another run. Had the second
        // pass been timed, its 100 frames would give about 2000 milliseconds, far above the limit
        // of 100.
        course.MoveTo(SpeedrunCourse.OnCourse);
        course.Host.RunFrames(100);
        course.MoveTo(SpeedrunCourse.InFinish);

        Assert.Equal(1, finishes);
        Assert.Single(course.Deaths.Course.Log.Messages(LogLevel.Info), "SPEEDRUN!!!!!! FINISH!");
        Assert.InRange(Assert.Single(course.Leaderboard()).Value, 0f, 100f);
    }

    /// <summary>
    /// Starting and finishing need the mode armed, whereas cancelling does nothing while it is
    /// armed.
    /// </summary>
    [Theory]
    [InlineData("start", false)]
    [InlineData("finish", false)]
    [InlineData("cancel", true)]
    public void GuardedOperation_DoesNothing_InTheWrongArmedState(string operation, bool armed)
    {
        using var course = new SpeedrunCourse();
        if (armed)
        {
            course.ConfirmToggle();
        }
        // The handlers are attached after arming, so events raised by arming itself would not be
        // recorded.
        var events = new List<string>();
        course.Speedrun.OnSpeedrunStart += () => events.Add("start");
        course.Speedrun.OnSpeedrunFinish += () => events.Add("finish");
        course.Speedrun.OnSpeedrunCancel += () => events.Add("cancel");

        Action act = operation switch
        {
            "start" => course.Speedrun.StartRun,
            "finish" => course.Speedrun.FinishRun,
            _ => course.Speedrun.CancelRun,
        };
        act();

        Assert.Empty(events);
        Assert.False(course.Speedrun.IsInSpeedrunZone);
        Assert.Empty(course.Leaderboard());
    }

    [Fact]
    public void TimeScaleZero_StopsTheClock_AndItGoesOnWhenTimeRunsAgain()
    {
        using var course = new SpeedrunCourse();
        course.ConfirmToggle();
        course.MoveTo(SpeedrunCourse.OnCourse);
        course.Host.RunFrames(50);
        var before = course.Speedrun.ElapsedTime;
        var shown = course.Timer.Text;

        course.World.Time.TimeScale = 0f;
        course.Host.RunFrames(100);
        // Exact equality is intended: with time scale 0 the clock must not gain even a tiny amount
        // over 100 frames.
        Assert.Equal(before, course.Speedrun.ElapsedTime);
        Assert.Equal(shown, course.Timer.Text);

        course.World.Time.TimeScale = 1f;
        course.Host.RunFrames(50);
        Assert.InRange(course.Speedrun.ElapsedTime - before, 0.99f, 1.01f);
    }

    /// <summary>
    /// While the run waits, a respawn uses the start and not the stored level 2. Once the run is
    /// going and checkpoint 0 has been touched, the same call leads to that checkpoint.
    /// </summary>
    [Fact]
    public void Respawn_WhileTheRunWaitsToStart_KeepsThePlayerAtTheStart_SoOnlyWalkingOutStartsTheClock()
    {
        using var course = new SpeedrunCourse(storedLevel: 2);
        course.ConfirmToggle();
        Assert.Equal(course.StartPoint, course.Deaths.Player.Position);

        course.Deaths.Respawner.Respawn();
        course.Host.RunFrames(5);
        Assert.Equal(course.StartPoint, course.Deaths.Player.Position);
        Assert.False(course.Speedrun.IsInSpeedrunZone);

        course.MoveTo(SpeedrunCourse.OnCourse);
        Assert.True(course.Speedrun.IsInSpeedrunZone);
        var checkpoint = course.Deaths.Course.Checkpoints[0];
        course.MoveTo(checkpoint.Transform.Position);
        course.Deaths.Respawner.Respawn();
        Assert.Equal(checkpoint.SpawnPoint!.GetPosition(), course.Deaths.Player.Position);
    }

    /// <summary>
    /// Truncation works towards zero on both sides: 1.9 milliseconds gives 1 and -1.5 gives -1. At
    /// 3e6 seconds the result would be 3,000,000,000, beyond the int maximum of 2,147,483,647, so
    /// it gives int.MinValue, as infinity and NaN do.
    /// </summary>
    [Theory]
    [InlineData(2000.0004f, 2_000_000)]
    [InlineData(0.0019f, 1)]
    [InlineData(-0.0015f, -1)]
    [InlineData(3e6f, int.MinValue)]
    [InlineData(float.PositiveInfinity, int.MinValue)]
    [InlineData(float.NaN, int.MinValue)]
    public void Milliseconds_AreCutTowardsZero_AndATimeThatFitsNoIntGivesTheSmallestInt(float seconds, int expected) =>
        Assert.Equal(expected, Tarnveld.Speedrun.ToMilliseconds(seconds));

    /// <summary>
    /// Turns a label such as 01:23.456 into 83456 milliseconds, rounding away float error. The text
    /// must show at least one second, because the form used below that has a second colon which
    /// float.Parse rejects.
    /// </summary>
    private static float ParseTime(string text)
    {
        var minutes = int.Parse(text[..2]);
        var seconds = float.Parse(text[3..], System.Globalization.CultureInfo.InvariantCulture);
        return MathF.Round((minutes * 60f + seconds) * 1000f);
    }
}
