namespace Cindervale.Engine.Rendering;

/// <summary>A linear RGBA colour, each channel 0..1 (values outside are kept for emission-like uses).</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);

    public static Color Black => new(0f, 0f, 0f);

    public static Color Clear => new(0f, 0f, 0f, 0f);

    /// <summary>The same colour with its alpha multiplied by <paramref name="opacity"/>.</summary>
    public Color WithAlphaMultiplied(float opacity) => this with { A = A * opacity };

    /// <summary>Channel to a 0..255 byte, clamped; for back ends that draw with byte colours.</summary>
    public static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);
}
