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

    /// <summary>Top left, under the row of the Hub and Settings buttons.</summary>
    public static readonly Vector2 Position = new(32f, -240f);

    public static ButtonResetProgress Build(SceneBuilder builder, GameObject canvas)
    {
        var button = UiBuilder.LocalizedButton(builder, canvas, "Reset progress button", TextKey, UiBuilder.TopLeft, Position, new Vector2(420f, 80f), 38f);
        var reset = button.AddComponent<ButtonResetProgress>();
        reset.LeanButton = button.GetComponent<KitButton>();
        reset.LeanHover = button.GetComponent<HoverRelay>();
        return reset;
    }
}
