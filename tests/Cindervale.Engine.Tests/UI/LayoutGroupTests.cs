/*
 * Tests where layout groups put their children for a given alignment, padding and spacing, both on
 * a forced rebuild and when the canvas builds its elements. Column makes the panel of three
 * children for the vertical cases. Since y grows upwards, the top edges fall from one child to the
 * next.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tests.UI;

public class LayoutGroupTests
{
    /// <summary>
    /// The content is 50 + 60 + 70 plus two gaps of 5, so 190 high. UpperLeft starts at 1000 - 30 =
    /// 970, then 970 - 50 - 5 = 915. MiddleCenter has 740 to spare and starts half of it lower, at
    /// 600; LowerLeft starts at 40 + 190 = 230. Each child is aligned sideways by its own width:
    /// 400 - 20 - 100 = 280 for the first at UpperRight.
    /// </summary>
    public static TheoryData<TextAnchor, float[], float[]> VerticalCases => new()
    {
        // panel 0..400 x 0..1000; padding left 10, right 20, top 30, bottom 40; spacing 5; children 100x50, 200x60, 50x70
        // children's x and top edges (in canvas units, y up)
        { TextAnchor.UpperLeft, [10, 10, 10], [970, 915, 850] },
        { TextAnchor.UpperRight, [280, 180, 330], [970, 915, 850] },
        { TextAnchor.MiddleCenter, [145, 95, 170], [600, 545, 480] },
        { TextAnchor.LowerLeft, [10, 10, 10], [230, 175, 110] },
    };

    [Theory]
    [MemberData(nameof(VerticalCases))]
    public void VerticalGroup_PlacesThreeChildrenWithSpacingAndPadding(TextAnchor alignment, float[] xs, float[] tops)
    {
        var (panel, children) = Column(alignment);

        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);

        Assert.Equal(xs, children.Select(c => c.Rect.X));
        Assert.Equal(tops, children.Select(c => c.Rect.Max.Y));
    }

    [Fact]
    public void Rebuild_AfterAChildGrows_MovesTheOthers()
    {
        var (panel, children) = Column(TextAnchor.UpperLeft);
        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);

        children[0].SizeDelta = new Vector2(100, 150);
        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);

        // The first child keeps its top and grows downwards by 100, so the other two drop by 100:
        // 970 - 150 - 5 = 815.
        Assert.Equal([970f, 815f, 750f], children.Select(c => c.Rect.Max.Y));
    }

    [Fact]
    public void HorizontalGroup_LinesChildrenUp_SkippingInactiveOnes()
    {
        using var ui = new UiFixture();
        var row = ui.Box("Row", 0, 0, 1000, 100);
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.Padding = new RectOffset(10, 0, 0, 0);
        group.Spacing = 4;
        group.ChildAlignment = TextAnchor.MiddleLeft;
        var tiles = Enumerable.Range(1, 3).Select(i => ui.Box($"Tile{i}", 0, 0, 40, 20, row)).ToList();
        tiles[1].SetActive(false);

        LayoutRebuilder.ForceRebuildLayoutImmediate(row.GetComponent<RectTransform>()!);

        Assert.Equal(new ScreenRect(10, 40, 40, 20), tiles[0].GetComponent<RectTransform>()!.Rect);
        // The inactive tile takes up neither width nor a gap, so the third one starts at 10 + 40 +
        // 4 = 54. Both sit at y = (100 - 20) / 2 = 40.
        Assert.Equal(new ScreenRect(54, 40, 40, 20), tiles[2].GetComponent<RectTransform>()!.Rect);
    }

    [Fact]
    public void CanvasBuild_LaysOutTheGroupsItself()
    {
        using var ui = new UiFixture();
        var (panel, children) = Column(TextAnchor.UpperLeft, ui);

        // No rebuild is forced here, so the right positions show that BuildElements lays out the
        // groups first. Element 0 is the panel and 1 to 3 are its children.
        ReadOnlySpan<CanvasElement> elements = ui.Canvas.BuildElements();

        Assert.Equal(970f, elements[1].ScreenRect.Max.Y);
        Assert.Equal(children[2].Rect, elements[3].ScreenRect);
        Assert.Same(panel.GameObject, elements[0].Graphic.GameObject);
    }

    /// <summary>
    /// Pass a fixture when the test needs the canvas the panel sits on; without one, a new fixture
    /// is made.
    /// </summary>
    private static (RectTransform Panel, RectTransform[] Children) Column(TextAnchor alignment, UiFixture? ui = null)
    {
        ui ??= new UiFixture();
        GameObject panel = ui.Box("Panel", 0, 0, 400, 1000);
        var group = panel.AddComponent<VerticalLayoutGroup>();
        // The order is left, right, top, bottom, and the expected positions depend on it.
        group.Padding = new RectOffset(10, 20, 30, 40);
        group.Spacing = 5;
        group.ChildAlignment = alignment;
        var children = new[]
        {
            ui.Box("A", 0, 0, 100, 50, panel).GetComponent<RectTransform>()!,
            ui.Box("B", 0, 0, 200, 60, panel).GetComponent<RectTransform>()!,
            ui.Box("C", 0, 0, 50, 70, panel).GetComponent<RectTransform>()!,
        };
        return (panel.GetComponent<RectTransform>()!, children);
    }
}
