using System.Numerics;
using Cindervale.Content.Ui;
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Portal;
using Cindervale.Platform.Widgets;
using Tarnveld;

namespace Cindervale.Content.Courses;

/// <summary>A course's screen: the button back to the hub and a one-line reminder of the controls.</summary>
public static class CourseHud
{
    public const string ControlsHint = "WASD / arrows: run   Space: jump   right mouse: look   hold R: respawn";

    public const string TouchControlsHint = "left stick: run   right button: jump   drag: look";

    public static GameObject Build(SceneBuilder builder)
    {
        var canvas = UiBuilder.Canvas(builder, "HUD");
        var button = UiBuilder.Button(builder, canvas, "Hub button", "Hub", UiBuilder.TopLeft, new Vector2(32f, -32f), new Vector2(220f, 90f));
        var toHub = button.AddComponent<ButtonToHub>();
        toHub.LeanButton = button.GetComponent<KitButton>();
        toHub.LeanHover = button.GetComponent<HoverRelay>();
        ResetProgressButton.Build(builder, canvas);
        var touch = PortalSdk.For(builder.World).Environment.IsMobile || PortalSdk.For(builder.World).Environment.IsTablet;
        UiBuilder.Text(builder, canvas, "Controls", touch ? TouchControlsHint : ControlsHint, UiBuilder.Bottom, new Vector2(0f, 24f), new Vector2(1800f, 50f), 30f);
        return canvas;
    }
}
