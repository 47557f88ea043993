using System.Numerics;

namespace Cindervale.Content.Ui;

/// <summary>
/// A rectangle on the 1920x1080 reference canvas: anchored and pivoted at <see cref="Corner"/> of its parent,
/// <see cref="Offset"/> from it, <see cref="Size"/> large.
/// </summary>
public readonly record struct HudSlot(Vector2 Corner, Vector2 Offset, Vector2 Size)
{
    public float Left => Offset.X - Corner.X * Size.X;

    public float Right => Left + Size.X;

    public float Bottom => Offset.Y - Corner.Y * Size.Y;

    public float Top => Bottom + Size.Y;

    /// <summary>
    /// A slot of <paramref name="size"/> at the same corner, <paramref name="gap"/> beyond this one on
    /// <paramref name="side"/>, lined up with it on the corner's edge (its top at a top corner, and so on).
    /// </summary>
    public HudSlot Beside(HudSide side, float gap, Vector2 size)
    {
        var offset = side switch
        {
            HudSide.Right => Offset with { X = Right + gap + Corner.X * size.X },
            HudSide.Left => Offset with { X = Left - gap - (1f - Corner.X) * size.X },
            HudSide.Above => Offset with { Y = Top + gap + Corner.Y * size.Y },
            HudSide.Below => Offset with { Y = Bottom - gap - (1f - Corner.Y) * size.Y },
            _ => throw new ArgumentOutOfRangeException(nameof(side), side, "Place a slot to the right or left of another, or above or below it."),
        };
        return new HudSlot(Corner, offset, size);
    }
}
