using Cindervale.Engine.Rendering;

namespace Cindervale.Engine.UI;

/// <summary>One graphic of a canvas as the host draws it this frame.</summary>
public readonly struct CanvasElement
{
    internal CanvasElement(Graphic graphic, ScreenRect screenRect, float opacity, bool hitTestable, float scale)
    {
        Graphic = graphic;
        ScreenRect = screenRect;
        Opacity = opacity;
        HitTestable = hitTestable;
        Scale = scale;
    }

    /// <summary>An <see cref="Image"/> or a <see cref="Label"/>.</summary>
    public Graphic Graphic { get; }

    /// <summary>Window pixels, origin bottom-left, y up.</summary>
    public ScreenRect ScreenRect { get; }

    /// <summary>Product of the canvas groups' opacity above the graphic.</summary>
    public float Opacity { get; }

    /// <summary>The graphic's colour with the groups' opacity applied: what to draw with.</summary>
    public Color Color => Graphic.Color.WithAlphaMultiplied(Opacity);

    /// <summary>Pixels per canvas unit (vertically, with any local scale above), for font sizes.</summary>
    public float Scale { get; }

    /// <summary>A raycast target not inside a group that lets pointers through.</summary>
    internal bool HitTestable { get; }
}
