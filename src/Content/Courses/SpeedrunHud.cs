using System.Numerics;
using Cindervale.Content.Building;
using Cindervale.Content.Ui;
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Widgets;
using Tarnveld;

namespace Cindervale.Content.Courses;

/// <summary>
/// The speedrun's screen: the timer at the top centre, the Speedrun and Restart buttons at the top right (Restart
/// only while armed), and their confirmation windows, which start hidden.
/// </summary>
public static class SpeedrunHud
{
    public const string ZeroTime = "00:00:000";

    // As the Settings button's: "Yenidən başla" must stay on one line.
    private const float ButtonFontSize = 44f;

    /// <param name="rig">The object that carries the speedrun's run, control, view and mode changer.</param>
    public static void Build(SceneBuilder builder, GameObject hud, GameObject rig, PlayerRespawner respawner)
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
        restart.SpeedrunRestartWindow = restartConfirmation;
        control.SpeedrunRestartButton = restart;
        ConfirmationWindow.CancelButton(builder, restartWindow);

        var restartButton = UiBuilder.LocalizedButton(builder, hud, HudLayouts.RestartButton, "speedrun_restart", HudLayouts.Course[HudLayouts.RestartButton], ButtonFontSize);
        restartButton.GetComponent<KitButton>()!.OnClick += restart.Click;
        var shown = rig.AddComponent<ShownWhileArmed>();
        shown.Speedrun = speedrun;
        shown.SubmitButton = submit;
        shown.Target = restartButton;
    }

    private static T Require<T>(GameObject rig)
        where T : Component =>
        rig.GetComponent<T>() ?? throw new InvalidOperationException($"The speedrun HUD needs a {typeof(T).Name} on '{rig.Name}'; build it with SpeedrunRig.");
}
