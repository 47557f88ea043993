using System.Numerics;
using Cindervale.Content.Ui;
using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;
using Cindervale.Platform.Widgets;
using Tarnveld;

namespace Cindervale.Content.Courses;

/// <summary>
/// A course's screen: the button back to the hub, the language button and a one-line reminder of the controls: of
/// the on-screen ones where they show, else of the keys and mouse.
/// </summary>
public static class CourseHud
{
    public const string ControlsHintKey = "controls_hint";

    public const string TouchControlsHintKey = "controls_hint_touch";

    private static readonly Color s_hintBand = new(0.06f, 0.07f, 0.1f, 0.45f);

    /// <param name="touchControlsShown">Whether the scene shows the on-screen controls; only their hint is built then, so the two never share a frame.</param>
    public static GameObject Build(SceneBuilder builder, bool touchControlsShown)
    {
        var canvas = UiBuilder.Canvas(builder, "HUD");
        var button = UiBuilder.LocalizedButton(builder, canvas, "Hub button", "hub", UiBuilder.TopLeft, new Vector2(32f, -32f), new Vector2(220f, 90f));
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
        LanguageButton.Build(builder, canvas, UiBuilder.TopLeft, new Vector2(32f, -140f));
        ResetProgressButton.Build(builder, canvas);
        return canvas;
    }

    /// <summary>The hint, on a soft dark band so it reads over pale slabs and lava alike.</summary>
    private static void ControlsHint(SceneBuilder builder, GameObject canvas, string name, string key)
    {
        var band = UiBuilder.Panel(builder, canvas, name, UiBuilder.Bottom, new Vector2(0f, 20f), new Vector2(1560f, 54f), s_hintBand);
        band.GetComponent<Image>()!.RaycastTarget = false;
        UiBuilder.LocalizedText(builder, band, "Text", key, UiBuilder.Center, Vector2.Zero, new Vector2(1540f, 50f), 30f).Label.RaycastTarget = false;
    }
}
