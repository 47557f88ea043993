using System.Numerics;
using Cindervale.Content.Ui;
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Portal;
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
        var touch = PortalSdk.For(builder.World).Environment.IsMobile || PortalSdk.For(builder.World).Environment.IsTablet;
        UiBuilder.LocalizedText(builder, canvas, "Controls", touch ? TouchControlsHintKey : ControlsHintKey, UiBuilder.Bottom, new Vector2(0f, 24f), new Vector2(1800f, 50f), 30f);
        LanguageButton.Build(builder, canvas, UiBuilder.TopLeft, new Vector2(32f, -140f));
        return canvas;
    }
}
