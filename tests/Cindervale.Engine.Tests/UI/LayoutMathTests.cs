/*
 * Checks the arithmetic in LayoutMath for placing children: the fraction an alignment stands for,
 * the offset of the first child and the size of the content. Fractions run from left to right and
 * from top to bottom, so an upper alignment gives 0.
 */
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tests.UI;

public class LayoutMathTests
{
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f, 1f)]
    [InlineData(TextAnchor.UpperRight, 1f, 0f)]
    [InlineData(TextAnchor.LowerLeft, 0f, 1f)]
    public void Fractions_FollowAlignment(TextAnchor alignment, float horizontal, float vertical)
    {
        Assert.Equal(horizontal, LayoutMath.HorizontalFraction(alignment));
        Assert.Equal(vertical, LayoutMath.VerticalFraction(alignment));
    }

    [Theory]
    // 100 room after padding 10 + 20, content 40: start, middle and end
    [InlineData(0f, 10f)]
    [InlineData(0.5f, 40f)]
    [InlineData(1f, 70f)]
    public void StartOffset_SharesSpareRoomByAlignment(float fraction, float expected)
    {
        // The spare room is 130 - 10 - 20 - 40 = 60; a fraction of 0.5 gives 10 + 30 = 40.
        Assert.Equal(expected, LayoutMath.StartOffset(130f, 10f, 20f, 40f, fraction));
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 30f)]
    [InlineData(3, 50f)]
    public void ContentSize_AddsSpacingBetweenChildrenOnly(int count, float expected)
    {
        // Three children have two gaps, 30 + 20 = 50. With none the result is 0, whatever sum is
        // passed.
        Assert.Equal(expected, LayoutMath.ContentSize(30f, count, 10f));
    }
}
