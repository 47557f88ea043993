using System.Numerics;

namespace Cindervale.Desktop.Rendering;

/// <summary>Which edges are worth a smoothing strip: the test on an edge's two ends in clip space.</summary>
internal static class ScreenEdge
{
    /// <summary>
    /// An edge shorter than this on screen, in pixels, is left out: its strip would cover under a pixel, and software
    /// GL pays for each strip's triangles more than for their pixels.
    /// </summary>
    public const float ShortestEdge = 0.5f;

    /// <summary>How far in front of the eye an edge reaching behind it is cut, in clip space's w.</summary>
    public const float Nearest = 0.001f;

    /// <summary>
    /// False for an edge wholly beside, behind or beyond the view (both ends outside one side of it, tested before the
    /// divide, so an end behind the eye counts right) and for one shorter on screen than <see cref="ShortestEdge"/> in a
    /// view of twice <paramref name="halfViewport"/> pixels. An edge reaching behind the eye is cut where it crosses
    /// <see cref="Nearest"/>.
    /// </summary>
    public static bool Clip(ref Vector4 from, ref Vector4 to, Vector2 halfViewport)
    {
        var a = from;
        var b = to;
        if ((a.X < -a.W && b.X < -b.W) || (a.X > a.W && b.X > b.W) || (a.Y < -a.W && b.Y < -b.W) || (a.Y > a.W && b.Y > b.W)
            || (a.Z > a.W && b.Z > b.W) || (a.W < Nearest && b.W < Nearest))
        {
            return false;
        }

        if (a.W < Nearest)
        {
            from = Vector4.Lerp(a, b, (Nearest - a.W) / (b.W - a.W));
        }
        else if (b.W < Nearest)
        {
            to = Vector4.Lerp(b, a, (Nearest - b.W) / (a.W - b.W));
        }

        var onScreen = (new Vector2(from.X / from.W, from.Y / from.W) - new Vector2(to.X / to.W, to.Y / to.W)) * halfViewport;
        return onScreen.LengthSquared() >= ShortestEdge * ShortestEdge;
    }
}
