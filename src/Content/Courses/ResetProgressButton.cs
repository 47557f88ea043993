using Cindervale.Content.Ui;
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Widgets;
using Tarnveld;

namespace Cindervale.Content.Courses;

/// <summary>
/// The course HUD's button that starts the course over, apart from the other buttons, and the window that asks
/// once before it does: its Reset sets the scene's reset switch, whose listeners clear the course's progress
/// before the scene's reloader loads it again. A lost course is lost data, so one slip must not do it.
/// </summary>
public static class ResetProgressButton
{
    public const string TextKey = "reset_progress";

    public const string WindowName = "Reset progress window";

    public static ButtonResetProgress Build(SceneBuilder builder, GameObject canvas, ReseterCheckpointProgress reseter)
    {
        var window = ConfirmationWindow.Build(builder, canvas, WindowName, "reset_progress_question", "reset_progress_about");
        var confirm = ConfirmationWindow.ConfirmButton(builder, window, "reset_progress_confirm");
        var reset = confirm.AddComponent<ButtonResetProgress>();
        reset.LeanButton = confirm.GetComponent<KitButton>();
        reset.LeanHover = confirm.GetComponent<HoverRelay>();
        reset.ReseterCheckpointProgress = reseter;
        ConfirmationWindow.CancelButton(builder, window);

        var button = UiBuilder.LocalizedButton(builder, canvas, HudLayouts.ResetProgressButton, TextKey, HudLayouts.Course[HudLayouts.ResetProgressButton], 38f);
        button.GetComponent<KitButton>()!.OnClick += window.TurnOn;
        return reset;
    }
}
