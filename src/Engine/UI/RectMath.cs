using System.Numerics;

namespace Cindervale.Engine.UI;

/// <summary>
/// The anchor arithmetic of UI rectangles. The anchors pick a region of the parent (fractions 0..1);
/// the size is that region plus the size delta; the anchored position moves the pivot away from the
/// point of the anchor region that the pivot names.
/// </summary>
public static class RectMath
{
    /// <summary>The rectangle of a child, in the parent's units.</summary>
    public static ScreenRect Resolve(in ScreenRect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        Vector2 regionMin = parent.Min + parent.Size * anchorMin;
        Vector2 regionMax = parent.Min + parent.Size * anchorMax;
        Vector2 size = regionMax - regionMin + sizeDelta;
        Vector2 pivotPoint = Vector2.Lerp(regionMin, regionMax, pivot) + anchoredPosition;
        Vector2 min = pivotPoint - size * pivot;
        return new ScreenRect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>The anchored position that puts the pivot at <paramref name="pivotPoint"/> (parent's units).</summary>
    public static Vector2 AnchoredPositionFor(in ScreenRect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 pivotPoint)
    {
        Vector2 regionMin = parent.Min + parent.Size * anchorMin;
        Vector2 regionMax = parent.Min + parent.Size * anchorMax;
        return pivotPoint - Vector2.Lerp(regionMin, regionMax, pivot);
    }

    /// <summary>The rectangle after x' = x * scale + offset on each axis; a mirrored rectangle keeps a positive size.</summary>
    public static ScreenRect Map(in ScreenRect rect, Vector2 scale, Vector2 offset)
    {
        Vector2 a = rect.Min * scale + offset;
        Vector2 b = rect.Max * scale + offset;
        Vector2 min = Vector2.Min(a, b);
        Vector2 size = Vector2.Abs(b - a);
        return new ScreenRect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>
    /// Canvas units per screen pixel are the inverse of this. The screen is compared with the reference
    /// resolution on a log scale, blending the width ratio and the height ratio by <paramref name="matchWidthOrHeight"/>
    /// (0 follows width, 1 follows height, 0.5 halfway), so a wider or taller window neither crops nor bloats the UI.
    /// </summary>
    public static float ScaleFactor(Vector2 screenSize, Vector2 referenceResolution, float matchWidthOrHeight)
    {
        if (screenSize.X <= 0f || screenSize.Y <= 0f || referenceResolution.X <= 0f || referenceResolution.Y <= 0f)
        {
            return 1f;
        }

        float logWidth = MathF.Log2(screenSize.X / referenceResolution.X);
        float logHeight = MathF.Log2(screenSize.Y / referenceResolution.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * matchWidthOrHeight);
    }
}
