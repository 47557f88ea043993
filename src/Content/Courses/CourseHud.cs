using System.Numerics;
using Cindervale.Content.Ui;
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Widgets;
using Tarnveld;

namespace Cindervale.Content.Courses;

/// <summary>A course's screen: the button back to the hub, the language button and a one-line reminder of the controls.</summary>
public static class CourseHud
{
    public const string ControlsHintKey = "controls_hint";

    public const string TouchControlsHintKey = "controls_hint_touch";

    public static GameObject Build(SceneBuilder builder)
    {
        var canvas = UiBuilder.Canvas(builder, "HUD");
        var button = UiBuilder.LocalizedButton(builder, canvas, "Hub button", "hub", UiBuilder.TopLeft, new Vector2(32f, -32f), new Vector2(220f, 90f));
        var toHub = button.AddComponent<ButtonToHub>();
        toHub.LeanButton = button.GetComponent<KitButton>();
        toHub.LeanHover = button.GetComponent<HoverRelay>();
        ControlsHint(builder, canvas, "Controls", ControlsHintKey, YGDestroyer.YandexDevice.Mobile | YGDestroyer.YandexDevice.Tablet);
        ControlsHint(builder, canvas, "Touch controls", TouchControlsHintKey, YGDestroyer.YandexDevice.Desktop | YGDestroyer.YandexDevice.TV);
        LanguageButton.Build(builder, canvas, UiBuilder.TopLeft, new Vector2(32f, -140f));
        ResetProgressButton.Build(builder, canvas);
        return canvas;
    }

    /// <summary>A hint for one kind of device; the device-type remover takes it away on the others.</summary>
    private static void ControlsHint(SceneBuilder builder, GameObject canvas, string name, string key, YGDestroyer.YandexDevice removeOn)
    {
        var hint = UiBuilder.LocalizedText(builder, canvas, name, key, UiBuilder.Bottom, new Vector2(0f, 24f), new Vector2(1560f, 50f), 30f);
        hint.GameObject.AddComponent<YGDestroyer>().DestroyIfDevice = removeOn;
    }
}
