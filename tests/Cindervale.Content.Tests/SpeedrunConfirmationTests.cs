/*
 * Runs the arm, restart and disarm steps on the road course and records which of them opened a
 * confirmation window. The nested Hud clicks the buttons, confirms where asked and checks the
 * outcome of each step itself, so the tests only compare the answers. The steps share the game's
 * state and must follow one another: disarming needs a speedrun armed before it. Boxes are ticked
 * either straight in the preferences or by clicking in the settings window.
 */
using System.Numerics;
using Cindervale.Content.Courses;
using Cindervale.Engine.Core;
using Cindervale.Engine.Input;
using Cindervale.Engine.Physics;
using Cindervale.Platform.Widgets;
using Tarnveld;

namespace Cindervale.Content.Tests;

/// <summary>The settings' Confirmations boxes against real clicks on the course HUD's Speedrun and Restart buttons.</summary>
public sealed class SpeedrunConfirmationTests
{
    /// <summary>
    /// A point 12 units along Z from the course start, used to take the player away before a
    /// restart.
    /// </summary>
    private static readonly Vector3 OnCourse = CourseScene.Start + new Vector3(0f, 1.1f, 12f);

    private enum Step
    {
        Arm,
        Restart,
        Disarm,
    }

    /// <summary>Per ticked box, whether each step of arm, restart, disarm opened its window.</summary>
    [Theory]
    [InlineData(null, true, true, true)]
    [InlineData("CheckboxStart", false, true, true)]
    [InlineData("CheckboxRestart", true, false, true)]
    [InlineData("CheckboxCancel", true, true, false)]
    public void ATickedBox_SkipsOnlyItsOwnWindow_AndTheButtonStillActs(string? ticked, bool armAsks, bool restartAsks, bool disarmAsks)
    {
        using var game = new GameHost();
        if (ticked is not null)
        {
            // Written before the scene loads, so the course starts with the box already ticked.
            game.World.Prefs.SetInt(ticked, 1);
        }
        game.Load(RoadCourse.SceneName);
        var course = new Hud(game);

        // Array elements are evaluated left to right, so the calls run as arm, restart, disarm.
        // Arm and disarm click the same button, and only this order tells them apart.
        var asked = new[] { course.Do(Step.Arm), course.Do(Step.Restart), course.Do(Step.Disarm) };

        Assert.Equal(new[] { armAsks, restartAsks, disarmAsks }, asked);
        Assert.Empty(game.Problems());
    }

    [Fact]
    public void TickingAndUntickingInTheSettings_SkipsTheWindowAndBringsItBack()
    {
        using var game = new GameHost();
        game.Load(RoadCourse.SceneName);
        var course = new Hud(game);

        course.ClickBoxInSettings("settings_skip_start");
        Assert.Equal(1, game.World.Prefs.GetInt("CheckboxStart"));
        Assert.False(course.Do(Step.Arm));
        // Only the start box is ticked, so disarming still asks. It also leaves the speedrun off,
        // ready to be armed again below.
        Assert.True(course.Do(Step.Disarm));

        course.ClickBoxInSettings("settings_skip_start");
        Assert.Equal(0, game.World.Prefs.GetInt("CheckboxStart"));
        Assert.True(course.Do(Step.Arm));
        Assert.Empty(game.Problems());
    }

    /// <summary>The course's speedrun HUD, driven by mouse clicks as a player drives it.</summary>
    private sealed class Hud(GameHost game)
    {
        private readonly Speedrun _speedrun = game.World.FindFirst<Speedrun>()!;
        private readonly SpeedrunSubmitButton _confirm = game.World.FindFirst<ChangerMode>()!.SpeedrunSubmitButtons.Single();
        private readonly SpeedrunRestartButton _restartConfirm = game.World.FindFirst<SpeedrunControl>()!.SpeedrunRestartButton!;
        private readonly Rigidbody _player = PlayerRespawner.Instance!.GetComponentInParent<Rigidbody>()!;

        /// <summary>Clicks the step's HUD button, confirms in its window if one opened, checks the step was done, and says whether a window asked.</summary>
        public bool Do(Step step)
        {
            var respawns = 0;
            var spawnedAt = Vector3.Zero;
            // Each call adds a handler that stays subscribed, but it writes to this call's own
            // captured variables. Handlers left from earlier steps therefore cannot disturb the
            // count.
            PlayerRespawner.Instance!.OnRespawn += () => (respawns, spawnedAt) = (respawns + 1, _player.Position);
            if (step == Step.Restart)
            {
                // Without this move the player could already be standing at the start, and the
                // position check would prove nothing about the restart.
                _player.Position = OnCourse;
                game.Host.RunFrames(3);
            }
            var (button, window, confirm) = step == Step.Restart
                ? ("Restart button", _restartConfirm.SpeedrunRestartWindow!.GameObject.GetComponent<ToggledWindow>()!, _restartConfirm.GameObject)
                : ("Speedrun button", _confirm.SpeedrunSubmitStartWindow!.GameObject.GetComponent<ToggledWindow>()!, _confirm.GameObject);

            game.Click(button);
            var asked = window.On;
            if (asked)
            {
                game.Click(confirm);
            }
            game.Host.RunFrames(2);

            Assert.False(window.On);
            // Arming and restarting both leave the speedrun armed; only disarming turns it off.
            Assert.Equal(step != Step.Disarm, _speedrun.IsAbleToStartSpeedrun);
            // Every step, disarming included, has to respawn the player exactly once, whether or
            // not a window asked.
            Assert.Equal(1, respawns);
            Assert.Equal(game.World.FindObject("Start")!.Transform.Position, spawnedAt);
            return asked;
        }

        /// <summary>
        /// Clicking toggles the box, so a second call with the same key unticks it. The window is
        /// closed again at the end, leaving the HUD ready for the next step.
        /// </summary>
        public void ClickBoxInSettings(string key)
        {
            Escape();
            game.Click("settings_confirmations tab");
            game.Click(key);
            Escape();
        }

        private void Escape()
        {
            game.Host.Input.Press(Key.Escape);
            game.Host.RunFrames(1);
            game.Host.Input.Release(Key.Escape);
            game.Host.RunFrames(1);
        }
    }
}
