using System.Numerics;
using Cindervale.Content.Ui;
using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;
using Cindervale.Platform.Widgets;
using Sourse.Common.WindowUI.Language;
using Tarnveld;

namespace Cindervale.Content.Courses;

/// <summary>
/// A course's screen: the button back to the hub, the language button and a one-line reminder of the controls:
/// of the on-screen ones where they show, else of the keys and mouse. Returns the canvas, for the pieces the
/// scene adds to it, and the language button's window.
/// </summary>
public static class CourseHud
{
    public const string ControlsHintKey = "controls_hint";

    public const string TouchControlsHintKey = "controls_hint_touch";

    private static readonly Color s_hintBand = new(0.06f, 0.07f, 0.1f, 0.45f);

    /// <param name="touchControlsShown">Whether the scene shows the on-screen controls; only their hint is built then, so the two never share a frame.</param>
    public static (GameObject Canvas, LanguageWindow Language) Build(SceneBuilder builder, bool touchControlsShown)
    {
        var canvas = UiBuilder.Canvas(builder, "HUD");
        var button = UiBuilder.LocalizedButton(builder, canvas, HudLayouts.HubButton, "hub", HudLayouts.Course[HudLayouts.HubButton], 44f);
        var toHub = button.AddComponent<ButtonToHub>();
        toHub.LeanButton = button.GetComponent<KitButton>();
        toHub.LeanHover = button.GetComponent<HoverRelay>();
        if (touchControlsShown)
        {
            ControlsHint(builder, canvas, "Touch controls", TouchControlsHintKey);
        }
        else
        {
            ControlsHint(builder, canvas, "Controls", ControlsHintKey);
        }
        var language = LanguageButton.Build(builder, canvas, HudLayouts.Course[HudLayouts.LanguageButton]);
        return (canvas, language);
    }

    /// <summary>The hint, on a soft dark band so it reads over pale slabs and lava alike; the text is named after its kind.</summary>
    private static void ControlsHint(SceneBuilder builder, GameObject canvas, string name, string key)
    {
        var slot = HudLayouts.Course[HudLayouts.ControlsHint];
        var band = UiBuilder.Panel(builder, canvas, HudLayouts.ControlsHint, slot, s_hintBand);
        band.GetComponent<Image>()!.RaycastTarget = false;
        UiBuilder.LocalizedText(builder, band, name, key, UiBuilder.Center, Vector2.Zero, slot.Size - new Vector2(20f, 4f), 30f).Label.RaycastTarget = false;
    }
}
