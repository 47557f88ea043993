using System.Numerics;
using Cindervale.Content.Building;
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Widgets;

namespace Cindervale.Content.Ui;

/// <summary>
/// A centred window that asks before an action the player cannot take back: a title, a wrapped explanation, the
/// action's button on the left and Cancel on the right. It starts hidden.
/// </summary>
public static class ConfirmationWindow
{
    public static readonly Vector2 Size = new(960f, 480f);

    public const string CancelKey = "speedrun_cancel";

    public static ToggledWindow Build(SceneBuilder builder, GameObject hud, string name, string titleKey, string aboutKey)
    {
        var panel = UiBuilder.Panel(builder, hud, name, UiBuilder.Center, Vector2.Zero, Size, Palette.Window);
        var window = panel.AddComponent<ToggledWindow>();
        UiBuilder.LocalizedText(builder, panel, "Title", titleKey, UiBuilder.Top, new Vector2(0f, -30f), new Vector2(900f, 80f), 60f);
        var about = UiBuilder.LocalizedText(builder, panel, "About", aboutKey, UiBuilder.Top, new Vector2(0f, -130f), new Vector2(860f, 190f), 38f);
        about.Label.Wrap = true;
        return window;
    }

    /// <summary>The button that does what the window asks about; the caller gives it its behaviour.</summary>
    public static GameObject ConfirmButton(SceneBuilder builder, ToggledWindow window, string key, float fontSize = 52f) =>
        UiBuilder.LocalizedButton(builder, window.GameObject, "Confirm", key, UiBuilder.Bottom, new Vector2(-170f, 40f), new Vector2(500f, 100f), fontSize);

    public static void CancelButton(SceneBuilder builder, ToggledWindow window)
    {
        var cancel = UiBuilder.LocalizedButton(builder, window.GameObject, "Cancel", CancelKey, UiBuilder.Bottom, new Vector2(300f, 40f), new Vector2(300f, 100f));
        cancel.GetComponent<KitButton>()!.OnClick += window.TurnOff;
    }
}
