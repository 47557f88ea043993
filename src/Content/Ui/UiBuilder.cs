/*
 * Builds pieces of screen UI as scene objects, each made through the SceneBuilder passed in and
 * returned for the caller to extend. Element places a rectangle at one point of its parent, and
 * panels, texts, buttons and the slider start from it, while Fill covers the parent instead. The
 * HudSlot overloads unpack a slot's corner, offset and size and call the overload that takes
 * vectors. The localized variants build the plain piece with its English text, then Localize
 * attaches the component that holds the key. The class keeps no state between calls, so what was
 * built lives only in the returned objects.
 */
using System.Numerics;
using Cindervale.Content.Building;
using Cindervale.Content.Texts;
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;
using Cindervale.Platform.RichText;
using Cindervale.Platform.Widgets;
using Tarnveld.View;

namespace Cindervale.Content.Ui;

/// <summary>Screen-space UI pieces on the 1920x1080 reference canvas: panels, labels, buttons and sliders.</summary>
public static class UiBuilder
{
    /// <summary>
    /// Fractions of the parent's size, x from the left and y from the bottom. Offsets add to them
    /// in the same directions, so moving inward from a top or right edge takes a negative value:
    /// BottomRight with (-40, 36) lies 40 left of the corner and 36 above it.
    /// </summary>
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    public static GameObject Canvas(SceneBuilder builder, string name, int sortOrder = 0)
    {
        var canvas = builder.CreateObject(name);
        canvas.AddComponent<Canvas>().SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A rectangle anchored at one point of its parent, <paramref name="position"/> pixels from it.</summary>
    public static GameObject Element(SceneBuilder builder, GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var element = builder.CreateObject(name, parent.Transform);
        var rect = element.AddComponent<RectTransform>();
        // With both anchors on one point the rectangle does not stretch with its parent, and
        // SizeDelta is its plain size. Sharing that point as pivot makes the element's own
        // matching corner land on the position: at TopRight, offset (-10, -10) and size 100 by 50,
        // it covers 10 to 110 left of the parent's right edge and 10 to 60 below its top.
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return element;
    }

    public static GameObject Element(SceneBuilder builder, GameObject parent, string name, HudSlot slot) =>
        Element(builder, parent, name, slot.Corner, slot.Offset, slot.Size);

    /// <summary>A rectangle that fills its parent.</summary>
    public static GameObject Fill(SceneBuilder builder, GameObject parent, string name)
    {
        var element = builder.CreateObject(name, parent.Transform);
        var rect = element.AddComponent<RectTransform>();
        // The anchors sit on opposite corners, so SizeDelta is what gets added to the parent's
        // size. Zero therefore means an exact fit: inside a 340 by 96 button this is 340 by 96.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return element;
    }

    public static GameObject Panel(SceneBuilder builder, GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Engine.Rendering.Color? color = null)
    {
        var panel = Element(builder, parent, name, anchor, position, size);
        // Null stands for the default because a palette colour cannot be a constant default
        // argument.
        panel.AddComponent<Image>().Color = color ?? Palette.Panel;
        return panel;
    }

    public static GameObject Panel(SceneBuilder builder, GameObject parent, string name, HudSlot slot, Engine.Rendering.Color? color = null) =>
        Panel(builder, parent, name, slot.Corner, slot.Offset, slot.Size, color);

    public static RichTextLabel Text(SceneBuilder builder, GameObject parent, string name, string text, HudSlot slot, float fontSize = 48f, TextAnchor alignment = TextAnchor.MiddleCenter, Engine.Rendering.Color? color = null) =>
        Text(builder, parent, name, text, slot.Corner, slot.Offset, slot.Size, fontSize, alignment, color);

    public static RichTextLabel Text(SceneBuilder builder, GameObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 48f, TextAnchor alignment = TextAnchor.MiddleCenter, Engine.Rendering.Color? color = null)
    {
        var element = Element(builder, parent, name, anchor, position, size);
        var label = element.AddComponent<RichTextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? Palette.Text;
        label.Label.Alignment = alignment;
        // Text is not broken at the edge of its box, so the size has to leave room for the longest
        // translation on one line.
        label.Label.Wrap = false;
        return label;
    }

    /// <summary>
    /// A label whose text comes from the texts CSV line <paramref name="key"/> in the current language
    /// (English until the scene's first localization pass).
    /// </summary>
    public static RichTextLabel LocalizedText(SceneBuilder builder, GameObject parent, string name, string key, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 48f, TextAnchor alignment = TextAnchor.MiddleCenter, Engine.Rendering.Color? color = null)
    {
        var label = Text(builder, parent, name, ContentTexts.English(key), anchor, position, size, fontSize, alignment, color);
        Localize(label, key);
        return label;
    }

    public static RichTextLabel LocalizedText(SceneBuilder builder, GameObject parent, string name, string key, HudSlot slot, float fontSize = 48f, TextAnchor alignment = TextAnchor.MiddleCenter, Engine.Rendering.Color? color = null) =>
        LocalizedText(builder, parent, name, key, slot.Corner, slot.Offset, slot.Size, fontSize, alignment, color);

    /// <summary>A button whose caption is the texts CSV line <paramref name="key"/> in the current language.</summary>
    public static GameObject LocalizedButton(SceneBuilder builder, GameObject parent, string name, string key, HudSlot slot, float fontSize = 52f) =>
        LocalizedButton(builder, parent, name, key, slot.Corner, slot.Offset, slot.Size, fontSize);

    public static GameObject LocalizedButton(SceneBuilder builder, GameObject parent, string name, string key, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 52f)
    {
        var button = Button(builder, parent, name, ContentTexts.English(key), anchor, position, size, fontSize);
        // The key serves twice: for the English caption passed to Button, and here for the label
        // found again through Caption.
        Localize(Caption(button), key);
        return button;
    }

    /// <summary>Makes an existing label follow the texts CSV line <paramref name="key"/>.</summary>
    public static DisplayLocalizedText Localize(RichTextLabel label, string key)
    {
        // Each call adds a component without looking for an earlier one, so call it once per
        // label. The label's present text is left alone, which is why callers set the English text
        // first.
        var view = label.GameObject.AddComponent<DisplayLocalizedText>();
        view.RawKey = key;
        view.Text = label;
        return view;
    }

    /// <summary>The caption label of a button made by <see cref="Button"/>.</summary>
    public static RichTextLabel Caption(GameObject button) =>
        button.Transform.Find("Caption")?.GameObject.GetComponent<RichTextLabel>()
        ?? throw new InvalidOperationException($"'{button.Name}' has no caption; make it with UiBuilder.Button.");

    /// <summary>A coloured button with a centred caption; the caller adds the behaviour (a game button or a click listener).</summary>
    public static GameObject Button(SceneBuilder builder, GameObject parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 52f)
    {
        var button = Element(builder, parent, name, anchor, position, size);
        var face = button.AddComponent<Image>();
        face.Color = Palette.ButtonFace;
        // Sits on the returned object itself, where callers fetch it to subscribe to OnClick.
        button.AddComponent<KitButton>().TargetGraphic = face;
        button.AddComponent<HoverRelay>();
        // Caption finds this child by its name; under another name, LocalizedButton would throw.
        var label = Fill(builder, button, "Caption").AddComponent<RichTextLabel>();
        label.Text = caption;
        label.FontSize = fontSize;
        label.Color = Palette.ButtonText;
        label.Label.Alignment = TextAnchor.MiddleCenter;
        // The caption covers the whole face, so it is taken out of pointer hits to leave them to
        // the face behind it.
        label.Label.RaycastTarget = false;
        return button;
    }

    /// <summary>A 0..1 slider with a fill bar and no handle, for progress that the game fills.</summary>
    public static Slider ProgressSlider(SceneBuilder builder, GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var back = Element(builder, parent, name, anchor, position, size);
        back.AddComponent<Image>().Color = new Engine.Rendering.Color(0.1f, 0.1f, 0.14f, 0.85f);
        var slider = back.AddComponent<Slider>();
        var fill = Element(builder, back, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        fill.AddComponent<Image>().Color = Palette.ButtonFace;
        var fillRect = fill.GetComponent<RectTransform>()!;
        fillRect.AnchorMin = Vector2.Zero;
        // Element put both anchors at the bottom left; raising this one to the top makes the fill
        // as tall as the track. Its width stays zero until the slider, which is given this
        // rectangle, widens it.
        fillRect.AnchorMax = new Vector2(0f, 1f);
        fillRect.Pivot = Vector2.Zero;
        slider.FillRect = fillRect;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        return slider;
    }
}
