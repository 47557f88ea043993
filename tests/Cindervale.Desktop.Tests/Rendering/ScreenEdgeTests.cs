using System.Numerics;
using Cindervale.Desktop.Rendering;

namespace Cindervale.Desktop.Tests.Rendering;

public sealed class ScreenEdgeTests
{
    // A 1280 x 720 view: one unit of normalised screen across is 640 pixels.
    private static readonly Vector2 HalfView = new(640f, 360f);

    [Theory]
    [InlineData(-0.5f, 0f, 1f, 0.5f, 0f, 1f, true)] // across the middle of the screen
    [InlineData(-3f, 0f, 1f, -2f, 0f, 1f, false)] // wholly left of the view
    [InlineData(2f, 2f, 1f, 3f, 3f, 1f, false)] // wholly right of and above it
    [InlineData(-3f, 0f, 1f, 3f, 0f, 1f, true)] // both ends outside, on opposite sides: it crosses the view
    [InlineData(0f, 0f, -1f, 0.5f, 0f, -2f, false)] // wholly behind the eye
    [InlineData(0f, 0f, 1f, 0.0005f, 0f, 1f, false)] // a third of a pixel long
    [InlineData(0f, 0f, 1f, 0.002f, 0f, 1f, true)] // over a pixel long
    public void AnEdgeIsKept_OnlyWhereItShowsAndIsLongEnough(float ax, float ay, float aw, float bx, float by, float bw, bool kept)
    {
        var from = new Vector4(ax, ay, 0f, aw);
        var to = new Vector4(bx, by, 0f, bw);

        Assert.Equal(kept, ScreenEdge.Clip(ref from, ref to, HalfView));
    }

    [Fact]
    public void AnEdgeReachingBehindTheEye_IsCutInFrontOfIt()
    {
        var from = new Vector4(0f, 0f, 0f, -1f);
        var to = new Vector4(0.5f, 0f, 0f, 1f);

        Assert.True(ScreenEdge.Clip(ref from, ref to, HalfView));

        Assert.Equal(ScreenEdge.Nearest, from.W, 5);
        Assert.Equal(0.25f, from.X, 3);
        Assert.Equal(new Vector4(0.5f, 0f, 0f, 1f), to);
    }
}
