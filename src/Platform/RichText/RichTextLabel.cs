using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Platform.RichText;

/// <summary>The game's text component: text, size and colour, drawn by the engine label on the same object (added when missing).</summary>
public sealed class RichTextLabel : Component
{
    public string Text
    {
        get => Label.Text;
        set => Label.Text = value ?? string.Empty;
    }

    /// <summary>Writes text that changes every frame without making a string of it (see <see cref="Label.SetText"/>).</summary>
    public void SetText(ReadOnlySpan<char> text) => Label.SetText(text);

    /// <summary>Line height in canvas units.</summary>
    public float FontSize
    {
        get => Label.FontSize;
        set => Label.FontSize = value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, $"Font size of the text on '{GameObject.Name}' must be a positive number.");
    }

    public Color Color
    {
        get => Label.Color;
        set => Label.Color = value;
    }

    /// <summary>The label that draws the text.</summary>
    public Label Label => GetComponent<Label>() ?? GameObject.AddComponent<Label>();
}
