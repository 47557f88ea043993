using Raylib_cs;

namespace Cindervale.Desktop.Tests.Smoke;

/// <summary>A screenshot read back through raylib's own image loader, the one the game writes it with.</summary>
internal sealed class PngImage
{
    private readonly HashSet<int> colours;

    private PngImage(int width, int height, HashSet<int> colours)
    {
        Width = width;
        Height = height;
        this.colours = colours;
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
            var colours = new HashSet<int>();
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    var colour = Raylib.GetImageColor(image, x, y);
                    colours.Add(colour.R << 16 | colour.G << 8 | colour.B);
                }
            }

            return new PngImage(image.Width, image.Height, colours);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Number of distinct RGB colours (alpha ignored).</summary>
    public int CountColours() => colours.Count;
}
