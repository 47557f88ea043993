using System.Numerics;
using Cindervale.Content.Ui;
using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;
using Cindervale.Platform.Widgets;
using Tarnveld;

namespace Cindervale.Content.Courses;

/// <summary>A course's screen: the button back to the hub, the language button and a one-line reminder of the controls.</summary>
public static class CourseHud
{
    public const string ControlsHintKey = "controls_hint";

    public const string TouchControlsHintKey = "controls_hint_touch";

    private static readonly Color s_hintBand = new(0.06f, 0.07f, 0.1f, 0.45f);

    public static GameObject Build(SceneBuilder builder)
    {
        var canvas = UiBuilder.Canvas(builder, "HUD");
        var button = UiBuilder.LocalizedButton(builder, canvas, "Hub button", "hub", UiBuilder.TopLeft, new Vector2(32f, -32f), new Vector2(220f, 90f), 44f);
        var toHub = button.AddComponent<ButtonToHub>();
        toHub.LeanButton = button.GetComponent<KitButton>();
        toHub.LeanHover = button.GetComponent<HoverRelay>();
        ControlsHint(builder, canvas, "Controls", ControlsHintKey, YGDestroyer.YandexDevice.Mobile | YGDestroyer.YandexDevice.Tablet);
        ControlsHint(builder, canvas, "Touch controls", TouchControlsHintKey, YGDestroyer.YandexDevice.Desktop | YGDestroyer.YandexDevice.TV);
        LanguageButton.Build(builder, canvas, UiBuilder.TopLeft, new Vector2(32f, -140f));
        ResetProgressButton.Build(builder, canvas);
        return canvas;
    }

    /// <summary>
    /// A hint for one kind of device, on a soft dark band so it reads over pale slabs and lava alike; the
    /// device-type remover takes it away on the others.
    /// </summary>
    private static void ControlsHint(SceneBuilder builder, GameObject canvas, string name, string key, YGDestroyer.YandexDevice removeOn)
    {
        var band = UiBuilder.Panel(builder, canvas, name, UiBuilder.Bottom, new Vector2(0f, 20f), new Vector2(1560f, 54f), s_hintBand);
        band.GetComponent<Image>()!.RaycastTarget = false;
        UiBuilder.LocalizedText(builder, band, "Text", key, UiBuilder.Center, Vector2.Zero, new Vector2(1540f, 50f), 30f).Label.RaycastTarget = false;
        band.AddComponent<YGDestroyer>().DestroyIfDevice = removeOn;
    }
}
