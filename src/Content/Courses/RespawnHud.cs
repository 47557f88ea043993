using System.Numerics;
using Cindervale.Content.Ui;
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;
using Cindervale.Platform.InputMapping;
using Tarnveld;

namespace Cindervale.Content.Courses;

/// <summary>
/// The respawn button at the bottom right of a course's screen, above where the touch jump button sits: a tap
/// puts the player back at the furthest checkpoint, holding it on does so once more, and it shows the death count.
/// </summary>
public static class RespawnHud
{
    public const string CaptionKey = "respawn_button";

    /// <summary>Seconds the button must stay held for its second respawn.</summary>
    public const float HoldSeconds = 1f;

    public static UIButtonReset Build(SceneBuilder builder, GameObject hud)
    {
        var slot = HudLayouts.Course[HudLayouts.RespawnButton];
        var size = slot.Size;
        var button = UiBuilder.Panel(builder, hud, HudLayouts.RespawnButton, slot, Building.Palette.ButtonFace);
        var touch = button.AddComponent<TouchButton>();
        touch.rampSeconds = HoldSeconds;
        var caption = UiBuilder.LocalizedText(builder, button, "Caption", CaptionKey, UiBuilder.Top, new Vector2(0f, -14f), new Vector2(size.X, 60f), 36f, color: Building.Palette.ButtonText);
        caption.Label.RaycastTarget = false;
        var count = UiBuilder.Text(builder, button, "Death count", "0", UiBuilder.Bottom, new Vector2(0f, 22f), new Vector2(size.X, 80f), 64f, color: Building.Palette.ButtonText);
        count.Label.RaycastTarget = false;
        var slider = UiBuilder.ProgressSlider(builder, button, "Hold", UiBuilder.Bottom, new Vector2(0f, 6f), new Vector2(size.X - 24f, 12f));
        slider.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        slider.FillRect!.GameObject.GetComponent<Image>()!.RaycastTarget = false;

        var reset = button.AddComponent<UIButtonReset>();
        reset.TouchButton = touch;
        reset.CounterDeath = count;
        reset.Slider = slider;
        return reset;
    }
}
