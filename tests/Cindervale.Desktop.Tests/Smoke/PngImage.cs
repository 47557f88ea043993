using Raylib_cs;

namespace Cindervale.Desktop.Tests.Smoke;

/// <summary>A screenshot read back through raylib's own image loader, the one the game writes it with.</summary>
internal sealed class PngImage
{
    // Each pixel as 0xRRGGBB, row by row from the top.
    private readonly int[] rgb;

    private PngImage(int width, int height, int[] rgb)
    {
        Width = width;
        Height = height;
        this.rgb = rgb;
    }

    public int Width { get; }

    public int Height { get; }

    public static PngImage Read(string path)
    {
        var image = Raylib.LoadImage(path);
        if (!Raylib.IsImageValid(image))
        {
            throw new InvalidDataException($"raylib could not load {path} as an image");
        }

        try
        {
            var rgb = new int[image.Width * image.Height];
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    var colour = Raylib.GetImageColor(image, x, y);
                    rgb[(y * image.Width) + x] = colour.R << 16 | colour.G << 8 | colour.B;
                }
            }

            return new PngImage(image.Width, image.Height, rgb);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The RGB colour at column <paramref name="x"/> of row <paramref name="y"/>, counted from the top.</summary>
    public (int R, int G, int B) Pixel(int x, int y)
    {
        var colour = rgb[(y * Width) + x];
        return (colour >> 16, (colour >> 8) & 0xFF, colour & 0xFF);
    }

    /// <summary>Number of distinct RGB colours (alpha ignored).</summary>
    public int CountColours() => new HashSet<int>(rgb).Count;
}
