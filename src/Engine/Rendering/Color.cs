namespace Cindervale.Engine.Rendering;

/// <summary>A linear RGBA colour, each channel 0..1 (values outside are kept for emission-like uses).</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);

    public static Color Black => new(0f, 0f, 0f);

    public static Color Clear => new(0f, 0f, 0f, 0f);

    /// <summary>The colour of a hue, saturation and value, each 0..1 (hue wraps around).</summary>
    public static Color FromHsv(float hue, float saturation, float value, float alpha = 1f)
    {
        var h = (hue - MathF.Floor(hue)) * 6f;
        var sector = (int)h % 6;
        var f = h - MathF.Floor(h);
        var p = value * (1f - saturation);
        var q = value * (1f - saturation * f);
        var t = value * (1f - saturation * (1f - f));
        return sector switch
        {
            0 => new Color(value, t, p, alpha),
            1 => new Color(q, value, p, alpha),
            2 => new Color(p, value, t, alpha),
            3 => new Color(p, q, value, alpha),
            4 => new Color(t, p, value, alpha),
            _ => new Color(value, p, q, alpha),
        };
    }

    /// <summary>The same colour with its alpha multiplied by <paramref name="opacity"/>.</summary>
    public Color WithAlphaMultiplied(float opacity) => this with { A = A * opacity };

    /// <summary>Channel to a 0..255 byte, clamped; for back ends that draw with byte colours.</summary>
    public static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);
}
