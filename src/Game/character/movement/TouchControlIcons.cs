using Cindervale.Engine.UI;

namespace Tarnveld;

/// <summary>
/// The on-screen controls' shapes, drawn pixel by pixel so no image file is needed: white, with the shape in its
/// alpha, so each image's colour tints it. Built once and shared by every scene.
/// </summary>
public static class TouchControlIcons
{
    private const int Size = 128;

    // Sub-samples per pixel along each axis: smooth edges without an image file.
    private const int Samples = 4;

    // How strongly the disc behind an icon shows, as a share of the icon's own strength.
    private const float Backing = 0.4f;

    private const float Rim = 0.96f;

    /// <summary>The stick's rest: a ring round a faint disc.</summary>
    public static Sprite StickRing { get; } = Draw("Stick ring", static (u, v) => Radius(u, v) switch
    {
        > Rim => 0f,
        > 0.84f => 1f,
        _ => Backing,
    });

    /// <summary>The stick's handle: a disc.</summary>
    public static Sprite StickHandle { get; } = Draw("Stick handle", static (u, v) => Radius(u, v) <= Rim ? 1f : 0f);

    /// <summary>The jump button: an arrow pointing up.</summary>
    public static Sprite Jump { get; } = Draw("Jump", static (u, v) => OnDisc(u, v, UpArrow(u, v)));

    /// <summary>The sign that dragging turns the camera: a camera.</summary>
    public static Sprite Camera { get; } = Draw("Camera", static (u, v) => OnDisc(u, v, CameraShape(u, v)));

    // shape(u, v) gives the strength at a point, u to the right and v up, both -1..1 across the sprite.
    private static Sprite Draw(string name, Func<float, float, float> shape)
    {
        var rgba = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var sum = 0f;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        var u = ((x + ((sx + 0.5f) / Samples)) / Size * 2f) - 1f;
                        var v = 1f - ((y + ((sy + 0.5f) / Samples)) / Size * 2f);
                        sum += shape(u, v);
                    }
                }
                var i = ((y * Size) + x) * 4;
                rgba[i] = 255;
                rgba[i + 1] = 255;
                rgba[i + 2] = 255;
                rgba[i + 3] = (byte)MathF.Round(255f * sum / (Samples * Samples));
            }
        }
        return new Sprite(name, Size, Size, rgba);
    }

    private static float Radius(float u, float v) => MathF.Sqrt((u * u) + (v * v));

    // The icon at full strength over a fainter disc.
    private static float OnDisc(float u, float v, bool inIcon) => Radius(u, v) > Rim ? 0f : inIcon ? 1f : Backing;

    private static bool UpArrow(float u, float v)
    {
        const float apex = 0.6f;
        const float headBase = 0.02f;
        const float headHalfWidth = 0.5f;
        var inHead = v >= headBase && v <= apex && MathF.Abs(u) <= headHalfWidth * (apex - v) / (apex - headBase);
        var inStem = MathF.Abs(u) <= 0.15f && v >= -0.55f && v < headBase;
        return inHead || inStem;
    }

    // A body with rounded corners and a bump on top, and a lens: a ring round a dot.
    private static bool CameraShape(float u, float v)
    {
        var lens = Radius(u, v + 0.05f);
        if (lens <= 0.26f)
        {
            return lens <= 0.1f || lens >= 0.18f;
        }
        const float corner = 0.12f;
        var dx = MathF.Max(MathF.Abs(u) - (0.58f - corner), 0f);
        var dy = MathF.Max(MathF.Abs(v + 0.05f) - (0.36f - corner), 0f);
        var inBody = MathF.Abs(u) <= 0.58f && MathF.Abs(v + 0.05f) <= 0.36f && ((dx * dx) + (dy * dy) <= corner * corner);
        var inBump = u >= -0.24f && u <= 0.12f && v > 0.3f && v <= 0.44f;
        return inBody || inBump;
    }
}
