using System.Numerics;
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tests.UI;

public class RectMathTests
{
    private static readonly ScreenRect Parent = new(100, 50, 400, 200);

    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, ScreenRect> Cases => new()
    {
        // centred point anchors, centred pivot: a box in the middle of the parent
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(40, 20), new(280, 140, 40, 20) },
        // bottom-left anchor and pivot, moved by the anchored position
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 5), new(40, 20), new(110, 55, 40, 20) },
        // top-right anchor with top-right pivot hangs inside the corner
        { Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new(40, 20), new(460, 230, 40, 20) },
        // full stretch with a negative size delta leaves a margin of 10 on each side
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20, -20), new(110, 60, 380, 180) },
        // horizontal stretch along the top edge, 30 high
        { new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 30), new(100, 220, 400, 30) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Resolve_PlacesRectFromAnchorsPivotPositionAndSize(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 position, Vector2 sizeDelta, ScreenRect expected)
    {
        ScreenRect rect = RectMath.Resolve(Parent, anchorMin, anchorMax, pivot, position, sizeDelta);

        Assert.Equal(expected, rect);
    }

    [Fact]
    public void AnchoredPositionFor_PutsPivotOnThePoint()
    {
        Vector2 anchorMin = new(0.2f, 0.7f), anchorMax = new(0.6f, 0.9f), pivot = new(0.3f, 0.8f);
        Vector2 position = RectMath.AnchoredPositionFor(Parent, anchorMin, anchorMax, pivot, new Vector2(333, 111));

        ScreenRect rect = RectMath.Resolve(Parent, anchorMin, anchorMax, pivot, position, new Vector2(10, 10));

        Assert.Equal(333f, rect.X + rect.Width * pivot.X, 3);
        Assert.Equal(111f, rect.Y + rect.Height * pivot.Y, 3);
    }

    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(960, 540, 0.5f)]
    [InlineData(3840, 2160, 2f)]
    [InlineData(1280, 720, 0.6666667f)]
    // a wide strip: width says 2, height says 0.5, halfway on the log scale is 1
    [InlineData(3840, 540, 1f)]
    [InlineData(0, 720, 1f)]
    public void ScaleFactor_MatchesWidthAndHeightHalfway(float width, float height, float expected)
    {
        float scale = RectMath.ScaleFactor(new Vector2(width, height), new Vector2(1920, 1080), 0.5f);

        Assert.Equal(expected, scale, 4);
    }
}
