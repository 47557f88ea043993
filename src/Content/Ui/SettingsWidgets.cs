using System.Numerics;
using Cindervale.Content.Building;
using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;
using Cindervale.Platform.RichText;

namespace Cindervale.Content.Ui;

/// <summary>The settings window's controls: a row label with a draggable slider, a tick box and a dropdown, on the reference canvas.</summary>
public static class SettingsWidgets
{
    public const float RowLabelWidth = 500f;
    public const float LabelFontSize = 38f;

    // Lighter than the window behind it, so the empty part of the track still shows.
    private static readonly Color s_track = new(0.26f, 0.28f, 0.35f);
    private static readonly Color s_knob = new(0.97f, 0.97f, 1f);
    private static readonly Color s_box = new(0.9f, 0.91f, 0.95f);

    /// <summary>A localized label at the left of a row whose top left is <paramref name="position"/> in the page.</summary>
    public static RichTextLabel RowLabel(SceneBuilder builder, GameObject page, string key, Vector2 position, float width = RowLabelWidth) =>
        UiBuilder.LocalizedText(builder, page, key + " label", key, UiBuilder.TopLeft, position, new Vector2(width, 70f), LabelFontSize, TextAnchor.MiddleLeft);

    /// <summary>A slider the pointer drags, with a fill up to the value and a knob on it.</summary>
    public static Slider Slider(SceneBuilder builder, GameObject page, string name, Vector2 position, Vector2 size, float min, float max)
    {
        var back = UiBuilder.Element(builder, page, name, UiBuilder.TopLeft, position, size);
        back.AddComponent<Image>().Color = s_track;
        var fill = UiBuilder.Element(builder, back, "Fill", UiBuilder.BottomLeft, Vector2.Zero, Vector2.Zero);
        fill.AddComponent<Image>().Color = Palette.ButtonFace;
        var fillRect = fill.GetComponent<RectTransform>()!;
        fillRect.AnchorMax = new Vector2(0f, 1f);
        var knob = UiBuilder.Element(builder, back, "Knob", UiBuilder.Center, Vector2.Zero, new Vector2(size.Y, size.Y * 1.6f));
        knob.AddComponent<Image>().Color = s_knob;
        var slider = back.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.FillRect = fillRect;
        slider.HandleRect = knob.GetComponent<RectTransform>();
        return slider;
    }

    /// <summary>A row the pointer ticks anywhere: a box with a tick shown while on, then a localized label.</summary>
    public static Toggle TickRow(SceneBuilder builder, GameObject page, string key, Vector2 position, float width)
    {
        var row = UiBuilder.Element(builder, page, key, UiBuilder.TopLeft, position, new Vector2(width, 70f));
        row.AddComponent<Image>().Color = Color.Clear;
        var box = UiBuilder.Element(builder, row, "Box", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(56f, 56f));
        box.AddComponent<Image>().Color = s_box;
        var tick = UiBuilder.Element(builder, box, "Tick", UiBuilder.Center, Vector2.Zero, new Vector2(36f, 36f));
        var tickImage = tick.AddComponent<Image>();
        tickImage.Color = Palette.ButtonFace;
        var label = UiBuilder.LocalizedText(builder, row, "Label", key, new Vector2(0f, 0.5f), new Vector2(84f, 0f), new Vector2(width - 84f, 70f), LabelFontSize, TextAnchor.MiddleLeft);
        label.Label.RaycastTarget = false;
        var toggle = row.AddComponent<Toggle>();
        toggle.Graphic = tickImage;
        return toggle;
    }

    /// <summary>A dropdown showing its chosen option; a click opens the list.</summary>
    public static Dropdown Dropdown(SceneBuilder builder, GameObject page, string name, Vector2 position, Vector2 size)
    {
        var face = UiBuilder.Element(builder, page, name, UiBuilder.TopLeft, position, size);
        face.AddComponent<Image>().Color = Palette.ButtonFace;
        var caption = UiBuilder.Fill(builder, face, "Caption").AddComponent<RichTextLabel>();
        caption.FontSize = LabelFontSize;
        caption.Color = Palette.ButtonText;
        caption.Label.Alignment = TextAnchor.MiddleCenter;
        caption.Label.RaycastTarget = false;
        var dropdown = face.AddComponent<Dropdown>();
        dropdown.CaptionText = caption.Label;
        return dropdown;
    }
}
