using System.Numerics;
using Cindervale.Content.Ui;
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Widgets;
using Tarnveld;

namespace Cindervale.Content.Courses;

/// <summary>
/// The course HUD's button that starts the course over: it sets the scene's reset switch (found on creation),
/// whose listeners clear the course's progress before the scene's reloader loads it again.
/// </summary>
public static class ResetProgressButton
{
    public const string TextKey = "reset_progress";

    public static ButtonResetProgress Build(SceneBuilder builder, GameObject canvas)
    {
        var button = UiBuilder.LocalizedButton(builder, canvas, HudLayouts.ResetProgressButton, TextKey, HudLayouts.Course[HudLayouts.ResetProgressButton], 38f);
        var reset = button.AddComponent<ButtonResetProgress>();
        reset.LeanButton = button.GetComponent<KitButton>();
        reset.LeanHover = button.GetComponent<HoverRelay>();
        return reset;
    }
}
