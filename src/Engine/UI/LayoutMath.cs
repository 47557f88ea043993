namespace Cindervale.Engine.UI;

/// <summary>Placement arithmetic shared by the layout groups. Distances are measured from the parent's left and top edges.</summary>
public static class LayoutMath
{
    /// <summary>0 for left, 0.5 for centre, 1 for right.</summary>
    public static float HorizontalFraction(TextAnchor alignment) => (int)alignment % 3 * 0.5f;

    /// <summary>0 for upper, 0.5 for middle, 1 for lower (measured downwards from the top).</summary>
    public static float VerticalFraction(TextAnchor alignment) => (int)alignment / 3 * 0.5f;

    /// <summary>
    /// Where the first child starts along an axis: after the leading padding, plus the share of the
    /// spare room that the alignment asks for. Content larger than the room starts before the padding
    /// by the same rule, so centred content overflows on both sides.
    /// </summary>
    public static float StartOffset(float parentSize, float paddingStart, float paddingEnd, float contentSize, float alignmentFraction)
    {
        float room = parentSize - paddingStart - paddingEnd;
        return paddingStart + (room - contentSize) * alignmentFraction;
    }

    /// <summary>Total length of children laid out in a row with <paramref name="spacing"/> between them.</summary>
    public static float ContentSize(float sumOfChildSizes, int childCount, float spacing) =>
        childCount == 0 ? 0f : sumOfChildSizes + spacing * (childCount - 1);
}
