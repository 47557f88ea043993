namespace Cindervale.Engine.UI;

/// <summary>A rectangle filled with <see cref="Graphic.Color"/>, or with <see cref="Sprite"/> tinted by it.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }
}
