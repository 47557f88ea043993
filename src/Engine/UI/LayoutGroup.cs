using System.Numerics;
using Cindervale.Engine.Core;

namespace Cindervale.Engine.UI;

/// <summary>
/// Places the active children that have a rectangle in a row or a column, each at its own size
/// (<see cref="RectTransform.SizeDelta"/>), anchored to this rectangle's upper-left corner.
/// Canvases arrange every frame before drawing; <see cref="LayoutRebuilder"/> does it at once.
/// </summary>
public abstract class LayoutGroup : Component
{
    public RectOffset Padding { get; set; }

    /// <summary>Canvas units between neighbouring children.</summary>
    public float Spacing { get; set; }

    /// <summary>Where the row or column sits when it is smaller than the room inside the padding.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    private protected abstract bool IsVertical { get; }

    /// <summary>Places the children inside <paramref name="ownRect"/> (canvas units).</summary>
    internal void Arrange(in ScreenRect ownRect)
    {
        var transform = Transform;
        float along = 0f;
        int count = 0;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            if (LaidOut(transform.GetChild(i)) is { } child)
            {
                along += IsVertical ? child.SizeDelta.Y : child.SizeDelta.X;
                count++;
            }
        }

        float content = LayoutMath.ContentSize(along, count, Spacing);
        float horizontal = LayoutMath.HorizontalFraction(ChildAlignment);
        float vertical = LayoutMath.VerticalFraction(ChildAlignment);
        float cursor = IsVertical
            ? LayoutMath.StartOffset(ownRect.Height, Padding.Top, Padding.Bottom, content, vertical)
            : LayoutMath.StartOffset(ownRect.Width, Padding.Left, Padding.Right, content, horizontal);

        for (int i = 0; i < transform.ChildCount; i++)
        {
            if (LaidOut(transform.GetChild(i)) is not { } child)
            {
                continue;
            }

            Vector2 size = child.SizeDelta;
            float left, top;
            if (IsVertical)
            {
                left = LayoutMath.StartOffset(ownRect.Width, Padding.Left, Padding.Right, size.X, horizontal);
                top = cursor;
                cursor += size.Y + Spacing;
            }
            else
            {
                left = cursor;
                top = LayoutMath.StartOffset(ownRect.Height, Padding.Top, Padding.Bottom, size.Y, vertical);
                cursor += size.X + Spacing;
            }

            // Anchored at the upper-left corner, so y runs downwards as negative values.
            Vector2 pivot = child.Pivot;
            child.PlaceAtTopLeft(new Vector2(left + size.X * pivot.X, -(top + size.Y * (1f - pivot.Y))));
        }
    }

    private static RectTransform? LaidOut(Transform child) =>
        child.GameObject.ActiveSelf ? child.GameObject.GetComponent<RectTransform>() : null;
}
