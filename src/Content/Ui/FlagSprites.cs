using Cindervale.Engine.UI;

namespace Cindervale.Content.Ui;

/// <summary>Small flags for the portal language codes, drawn pixel by pixel so no image file is needed.</summary>
public static class FlagSprites
{
    private const int Width = 90;
    private const int Height = 60;

    private static readonly Rgb White = new(255, 255, 255);

    /// <summary>The flag for a portal language code: ru, en, tr or az.</summary>
    public static Sprite For(string code) => code switch
    {
        "ru" => Draw("ru", (x, y) => Stripes(y, White, new Rgb(0, 57, 166), new Rgb(213, 43, 30))),
        "en" => Draw("en", UnionFlag),
        "tr" => Draw("tr", (x, y) => CrescentAndStar(x, y, 0.5f, starPoints: 5) ?? new Rgb(227, 10, 23)),
        "az" => Draw("az", (x, y) => CrescentAndStar(x, y, 0.28f, starPoints: 8) ?? Stripes(y, new Rgb(0, 181, 226), new Rgb(239, 51, 64), new Rgb(80, 158, 47))),
        _ => throw new ArgumentException($"No flag is drawn for the portal language code \"{code}\"; add one or use ru, en, tr or az.", nameof(code)),
    };

    private static Sprite Draw(string code, Func<int, int, Rgb> pixel)
    {
        var rgba = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var colour = pixel(x, y);
                var i = (y * Width + x) * 4;
                rgba[i] = colour.R;
                rgba[i + 1] = colour.G;
                rgba[i + 2] = colour.B;
                rgba[i + 3] = 255;
            }
        }
        return new Sprite("Flag " + code, Width, Height, rgba);
    }

    private static Rgb Stripes(int y, Rgb top, Rgb middle, Rgb bottom) =>
        y < Height / 3 ? top : y < 2 * Height / 3 ? middle : bottom;

    private static Rgb UnionFlag(int x, int y)
    {
        var red = new Rgb(200, 16, 46);
        float u = x / (float)Width, v = y / (float)Height;
        float cx = Math.Abs(u - 0.5f), cy = Math.Abs(v - 0.5f);
        if (cx < 0.055f || cy < 0.09f)
        {
            return red;
        }
        if (cx < 0.1f || cy < 0.16f)
        {
            return White;
        }
        var diagonal = Math.Min(Math.Abs(v - u), Math.Abs(v - (1f - u)));
        if (diagonal < 0.04f)
        {
            return red;
        }
        return diagonal < 0.1f ? White : new Rgb(1, 33, 105);
    }

    /// <summary>A white crescent and star centred left of the middle, or null outside them.</summary>
    private static Rgb? CrescentAndStar(int x, int y, float scale, int starPoints)
    {
        float h = Height * scale;
        float cx = Width * 0.42f, cy = Height / 2f;
        float outer = h * 0.5f, inner = h * 0.4f;
        float dx = x - cx, dy = y - cy;
        float ix = x - (cx + h * 0.125f);
        var inOuter = dx * dx + dy * dy <= outer * outer;
        var inInner = ix * ix + dy * dy <= inner * inner;
        if (inOuter && !inInner)
        {
            return White;
        }
        return InStar(x - (cx + h * 0.55f), y - cy, h * 0.25f, starPoints) ? White : null;
    }

    private static bool InStar(float x, float y, float radius, int points)
    {
        // A point is inside the star when it lies within the star's polar outline at its angle.
        var r = MathF.Sqrt(x * x + y * y);
        if (r > radius)
        {
            return false;
        }
        var angle = MathF.Atan2(y, x);
        var sector = MathF.Tau / points;
        var local = MathF.Abs(((angle % sector) + sector) % sector - sector / 2f);
        // The notch depth of a regular five-pointed star; eight points need shallower notches to read as a star.
        var innerRadius = radius * (points == 5 ? 0.382f : 0.55f);
        // Linear between the inner notch (at the sector's middle) and the point (at its edge).
        var limit = innerRadius + (radius - innerRadius) * (local / (sector / 2f));
        return r <= limit;
    }

    private readonly record struct Rgb(byte R, byte G, byte B);
}
