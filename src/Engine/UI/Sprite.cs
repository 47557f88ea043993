namespace Cindervale.Engine.UI;

/// <summary>
/// An image in memory, made by code: rows top to bottom as image files keep them, 4 bytes (R, G, B, A) per pixel. The pixels are
/// copied in, so the sprite never changes after construction and a back end may upload it once.
/// </summary>
public sealed class Sprite
{
    private readonly byte[] _pixels;

    public Sprite(string name, int width, int height, ReadOnlySpan<byte> rgba)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Sprite \"{name}\" must be at least 1x1 pixels, not {width}x{height}.");
        }

        long expected = 4L * width * height;
        if (rgba.Length != expected)
        {
            throw new ArgumentException(
                $"Sprite \"{name}\" is {width}x{height} pixels, so it needs {expected} RGBA bytes (4 per pixel), but {rgba.Length} were given.",
                nameof(rgba));
        }

        Name = name;
        Width = width;
        Height = height;
        _pixels = rgba.ToArray();
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public ReadOnlySpan<byte> Pixels => _pixels;

    public override string ToString() => $"Sprite \"{Name}\" {Width}x{Height}";
}
