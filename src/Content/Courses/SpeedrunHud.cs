using System.Numerics;
using Cindervale.Content.Building;
using Cindervale.Content.Ui;
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Widgets;
using Tarnveld;
using Tarnveld.UI.Finish;

namespace Cindervale.Content.Courses;

/// <summary>
/// The speedrun's screen: the timer at the top centre, the Speedrun and Restart buttons at the top right (Restart
/// only while armed), and their confirmation windows, which start hidden.
/// </summary>
public static class SpeedrunHud
{
    public const string ZeroTime = "00:00:000";

    // The Russian restart caption, the longest, must stay on one line with room to the button's edges.
    private const float ButtonFontSize = 42f;

    /// <param name="rig">The object that carries the speedrun's run, control, view and mode changer.</param>
    /// <param name="refresher">Restart marks the course's checkpoints unreached again through it.</param>
    public static SpeedrunHudParts Build(SceneBuilder builder, GameObject hud, GameObject rig, PlayerRespawner respawner, RefresherPassedCheckpoints refresher)
    {
        var speedrun = Require<Speedrun>(rig);
        var control = Require<SpeedrunControl>(rig);
        var changer = Require<ChangerMode>(rig);
        var view = Require<SpeedrunView>(rig);
        var timer = UiBuilder.Panel(builder, hud, HudLayouts.SpeedrunTimer, HudLayouts.Course[HudLayouts.SpeedrunTimer]);
        // Digits only: the timer is the same in every language.
        view.CurrentTimers.Add(UiBuilder.Text(builder, timer, "Time", ZeroTime, UiBuilder.Center, Vector2.Zero, new Vector2(420f, 90f), 68f));
        view.Timers.Add(timer);

        var startWindow = ConfirmationWindow.Build(builder, hud, "Speedrun window", "speedrun", "speedrun_about");
        var startConfirmation = startWindow.GameObject.AddComponent<SpeedrunSubmitStartWindow>();
        var restartWindow = ConfirmationWindow.Build(builder, hud, "Speedrun restart window", "speedrun_restart_question", "speedrun_restart_about");
        var restartConfirmation = restartWindow.GameObject.AddComponent<SpeedrunRestartWindow>();

        var confirm = ConfirmationWindow.ConfirmButton(builder, startWindow, "speedrun_arm");
        var disarmLabel = UiBuilder.LocalizedText(builder, confirm, "Disarm caption", "speedrun_disarm", UiBuilder.Center, Vector2.Zero, new Vector2(500f, 100f), 52f, color: Palette.ButtonText);
        disarmLabel.Label.RaycastTarget = false;
        var submit = confirm.AddComponent<SpeedrunSubmitButton>();
        submit.Speedrun = speedrun;
        submit.ActivateText = UiBuilder.Caption(confirm).GameObject;
        submit.DeactivateText = disarmLabel.GameObject;
        submit.SpeedrunSubmitStartWindow = startConfirmation;
        submit.LeanWindows.Add(startWindow);
        submit.LeanWindows.Add(restartWindow);
        changer.SpeedrunSubmitButtons.Add(submit);
        ConfirmationWindow.CancelButton(builder, startWindow);

        var toggle = UiBuilder.LocalizedButton(builder, hud, HudLayouts.SpeedrunButton, "speedrun", HudLayouts.Course[HudLayouts.SpeedrunButton], ButtonFontSize);
        var activate = toggle.AddComponent<SpeedrunActivateButton>();
        activate.SpeedrunSubmitStartWindows.Add(startConfirmation);
        activate.SpeedrunSubmitButton = submit;

        var restartConfirm = ConfirmationWindow.ConfirmButton(builder, restartWindow, "speedrun_restart");
        var restart = restartConfirm.AddComponent<SpeedrunRestartButton>();
        restart.LeanButton = restartConfirm.GetComponent<KitButton>();
        restart.LeanHover = restartConfirm.GetComponent<HoverRelay>();
        restart.SpeedrunControl = control;
        restart.PlayerRespawner = respawner;
        restart.ChangerMode = changer;
        restart.RefresherPassedCheckpoints = refresher;
        restart.SpeedrunRestartWindow = restartConfirmation;
        control.SpeedrunRestartButton = restart;
        ConfirmationWindow.CancelButton(builder, restartWindow);

        var restartButton = UiBuilder.LocalizedButton(builder, hud, HudLayouts.RestartButton, "speedrun_restart", HudLayouts.Course[HudLayouts.RestartButton], ButtonFontSize);
        restartButton.GetComponent<KitButton>()!.OnClick += restart.Click;
        var shown = rig.AddComponent<ShownWhileArmed>();
        shown.Speedrun = speedrun;
        shown.SubmitButton = submit;
        shown.Target = restartButton;
        return new SpeedrunHudParts(submit, restart, activate);
    }

    /// <summary>
    /// Lets the stored checkboxes of the settings' Confirmations page skip the windows: ticked, the Speedrun
    /// button arms or disarms at once and Restart restarts at once.
    /// </summary>
    public static void SkipTickedConfirmations(SpeedrunHudParts speedrun, ConfirmationCheckboxes boxes)
    {
        var submit = speedrun.Submit;
        var restart = speedrun.Restart;
        var startWindow = submit.SpeedrunSubmitStartWindow ?? throw new InvalidOperationException("The speedrun's confirm button has no window; build it with SpeedrunHud.Build.");
        var restartWindow = restart.SpeedrunRestartWindow ?? throw new InvalidOperationException("The speedrun's restart button has no window; build it with SpeedrunHud.Build.");

        // On the always shown Speedrun button: the confirm button's window hides before its components are created.
        var collector = speedrun.Activate.GameObject.AddComponent<SumbitButtonCollector>();
        collector.SubmitButtons.Add(new SubmitButton { WindowCheckbox = Ask(boxes.Start, startWindow), SpeedrunSubmitStartWindow = startWindow, Text = submit.ActivateText });
        collector.SubmitButtons.Add(new SpeedrunSubmitCancelButton { WindowCheckbox = Ask(boxes.Cancel, startWindow), SpeedrunSubmitStartWindow = startWindow, Text = submit.DeactivateText });
        submit.SumbitButtonCollector = collector;
        restart.WindowCheckbox = Ask(boxes.Restart, restartWindow);
    }

    // The settings page's own checkbox, so the window and the page read the same stored value.
    private static WindowCheckbox Ask(Checkbox checkbox, LeanWindowHolder window)
    {
        var ask = window.GameObject.AddComponent<WindowCheckbox>();
        ask.Checkbox = checkbox;
        return ask;
    }

    private static T Require<T>(GameObject rig)
        where T : Component =>
        rig.GetComponent<T>() ?? throw new InvalidOperationException($"The speedrun HUD needs a {typeof(T).Name} on '{rig.Name}'; build it with SpeedrunRig.");
}
