namespace Cindervale.Engine.UI;

/// <summary>Text drawn inside its rectangle. Sizes are canvas units; the host multiplies by the canvas scale.</summary>
public sealed class Label : Graphic
{
    public Label()
    {
        RaycastTarget = false;
    }

    public string Text { get; set; } = string.Empty;

    /// <summary>Line height in canvas units.</summary>
    public float FontSize { get; set; } = 36f;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Breaks lines at spaces to fit the rectangle's width; otherwise lines run past it.</summary>
    public bool Wrap { get; set; } = true;
}
