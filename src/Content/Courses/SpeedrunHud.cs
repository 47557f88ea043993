using System.Numerics;
using Cindervale.Content.Building;
using Cindervale.Content.Ui;
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.RichText;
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

    // "Начать заново" must stay on one line with room to the button's edges.
    private const float ButtonFontSize = 42f;
    private static readonly Vector2 WindowSize = new(960f, 480f);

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

        var (startWindow, startConfirmation) = Window<SpeedrunSubmitStartWindow>(builder, hud, "Speedrun window", "speedrun", "speedrun_about");
        var (restartWindow, restartConfirmation) = Window<SpeedrunRestartWindow>(builder, hud, "Speedrun restart window", "speedrun_restart_question", "speedrun_restart_about");

        var confirm = UiBuilder.LocalizedButton(builder, startWindow.GameObject, "Confirm", "speedrun_arm", UiBuilder.Bottom, new Vector2(-170f, 40f), new Vector2(500f, 100f));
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
        CancelButton(builder, startWindow);

        var toggle = UiBuilder.LocalizedButton(builder, hud, HudLayouts.SpeedrunButton, "speedrun", HudLayouts.Course[HudLayouts.SpeedrunButton], ButtonFontSize);
        var activate = toggle.AddComponent<SpeedrunActivateButton>();
        activate.SpeedrunSubmitStartWindows.Add(startConfirmation);
        activate.SpeedrunSubmitButton = submit;

        var restartConfirm = UiBuilder.LocalizedButton(builder, restartWindow.GameObject, "Confirm", "speedrun_restart", UiBuilder.Bottom, new Vector2(-170f, 40f), new Vector2(500f, 100f));
        var restart = restartConfirm.AddComponent<SpeedrunRestartButton>();
        restart.LeanButton = restartConfirm.GetComponent<KitButton>();
        restart.LeanHover = restartConfirm.GetComponent<HoverRelay>();
        restart.SpeedrunControl = control;
        restart.PlayerRespawner = respawner;
        restart.ChangerMode = changer;
        restart.RefresherPassedCheckpoints = refresher;
        restart.SpeedrunRestartWindow = restartConfirmation;
        control.SpeedrunRestartButton = restart;
        CancelButton(builder, restartWindow);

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

    /// <summary>A centred confirmation window, hidden until turned on, with its title and a wrapped explanation.</summary>
    private static (ToggledWindow Window, TWindow Confirmation) Window<TWindow>(SceneBuilder builder, GameObject hud, string name, string titleKey, string aboutKey)
        where TWindow : LeanWindowHolder, new()
    {
        var panel = UiBuilder.Panel(builder, hud, name, UiBuilder.Center, Vector2.Zero, WindowSize, Palette.Window);
        var window = panel.AddComponent<ToggledWindow>();
        var confirmation = panel.AddComponent<TWindow>();
        UiBuilder.LocalizedText(builder, panel, "Title", titleKey, UiBuilder.Top, new Vector2(0f, -30f), new Vector2(900f, 80f), 60f);
        var about = UiBuilder.LocalizedText(builder, panel, "About", aboutKey, UiBuilder.Top, new Vector2(0f, -130f), new Vector2(860f, 190f), 38f);
        about.Label.Wrap = true;
        return (window, confirmation);
    }

    private static void CancelButton(SceneBuilder builder, ToggledWindow window)
    {
        var cancel = UiBuilder.LocalizedButton(builder, window.GameObject, "Cancel", "speedrun_cancel", UiBuilder.Bottom, new Vector2(300f, 40f), new Vector2(300f, 100f));
        cancel.GetComponent<KitButton>()!.OnClick += window.TurnOff;
    }

    private static T Require<T>(GameObject rig)
        where T : Component =>
        rig.GetComponent<T>() ?? throw new InvalidOperationException($"The speedrun HUD needs a {typeof(T).Name} on '{rig.Name}'; build it with SpeedrunRig.");
}
