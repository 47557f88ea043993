namespace Cindervale.Engine.Rendering;

/// <summary>How a surface looks: lit base colour, unlit glow added on top, and opacity (1 opaque).</summary>
public sealed class Material
{
    private float _opacity = 1f;

    public Color Color { get; set; } = Color.White;

    public Color Emission { get; set; } = Color.Black;

    /// <summary>0..1; values outside are clamped, NaN counts as opaque.</summary>
    public float Opacity
    {
        get => _opacity;
        set => _opacity = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
    }
}
