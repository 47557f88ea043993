using Cindervale.Content.Ui;
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Widgets;
using Tarnveld;
using Tarnveld.Fall;
using Tarnveld.Sourse.Common.Character.Scripts;

namespace Cindervale.Content.Courses;

/// <summary>
/// The tower's fall button, left of the respawn button, hidden until the player drops into a lower tube;
/// its window, and the tube trigger on the player's body.
/// </summary>
public static class FallHud
{
    public const string CaptionKey = "fall_button";

    public static FallWindow Build(SceneBuilder builder, GameObject hud, UIButtonReset respawnButton, GameObject body)
    {
        var button = UiBuilder.LocalizedButton(builder, hud, HudLayouts.FallButton, CaptionKey, HudLayouts.Course[HudLayouts.FallButton], 40f);
        var fallButton = button.AddComponent<FallButton>();
        fallButton.LeanButton = button.GetComponent<KitButton>();
        fallButton.LeanWindow = button.AddComponent<ToggledWindow>();

        var window = builder.CreateObject("Fall window", hud.Transform).AddComponent<FallWindow>();
        window.UiButtonReset = respawnButton;
        window.FallButton = fallButton;
        window.CharacterTubeTrigger = body.AddComponent<CharacterTubeTrigger>();
        return window;
    }
}
