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
/// A course's screen: the button back to the hub, the language button and a one-line reminder of the controls. Returns the canvas, for the pieces the scene adds to it, and the language button's window.
/// </summary>
public static class CourseHud
{
    public const string ControlsHintKey = "controls_hint";

    public const string TouchControlsHintKey = "controls_hint_touch";

    private static readonly Color s_hintBand = new(0.06f, 0.07f, 0.1f, 0.45f);

    public static (GameObject Canvas, LanguageWindow Language) Build(SceneBuilder builder)
    {
        var canvas = UiBuilder.Canvas(builder, "HUD");
        var button = UiBuilder.LocalizedButton(builder, canvas, HudLayouts.HubButton, "hub", HudLayouts.Course[HudLayouts.HubButton]);
        var toHub = button.AddComponent<ButtonToHub>();
        toHub.LeanButton = button.GetComponent<KitButton>();
        toHub.LeanHover = button.GetComponent<HoverRelay>();
        ControlsHint(builder, canvas, ControlsHintKey, YGDestroyer.YandexDevice.Mobile | YGDestroyer.YandexDevice.Tablet);
        ControlsHint(builder, canvas, TouchControlsHintKey, YGDestroyer.YandexDevice.Desktop | YGDestroyer.YandexDevice.TV);
        var language = LanguageButton.Build(builder, canvas, HudLayouts.Course[HudLayouts.LanguageButton]);
        return (canvas, language);
    }

    /// <summary>
    /// A hint for one kind of device, on a soft dark band so it reads over pale slabs and lava alike; the
    /// device-type remover takes it away on the others, so both take the same slot.
    /// </summary>
    private static void ControlsHint(SceneBuilder builder, GameObject canvas, string key, YGDestroyer.YandexDevice removeOn)
    {
        var slot = HudLayouts.Course[HudLayouts.ControlsHint];
        var band = UiBuilder.Panel(builder, canvas, HudLayouts.ControlsHint, slot, s_hintBand);
        band.GetComponent<Image>()!.RaycastTarget = false;
        UiBuilder.LocalizedText(builder, band, "Text", key, UiBuilder.Center, Vector2.Zero, slot.Size - new Vector2(20f, 4f), 30f).Label.RaycastTarget = false;
        band.AddComponent<YGDestroyer>().DestroyIfDevice = removeOn;
    }
}
