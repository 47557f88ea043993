/*
 * Tests how a Canvas turns a tree of boxes into the flat list from BuildElements: draw order,
 * pixel rectangles, opacity and scale. UiFixture supplies the canvas, and its Box takes x, y,
 * width, height and an optional parent, measured from the parent's lower-left corner with y
 * upwards. At the fixture's default size canvas units equal pixels; tests that pass a smaller size
 * check the conversion.
 */
using System.Numerics;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tests.UI;

public class CanvasTests
{
    [Fact]
    public void Elements_ListEnabledGraphicsInHierarchyOrder_WithPixelRects()
    {
        using var ui = new UiFixture(width: 1280, height: 720);
        var panel = ui.Box("Panel", 300, 150, 600, 300);
        ui.Box("Icon", 30, 30, 60, 60, panel).AddComponent<Label>().Text = "Go";
        ui.Box("Hidden", 0, 0, 10, 10, panel).SetActive(false);
        ui.Box("Off", 0, 0, 10, 10, panel).GetComponent<Image>()!.Enabled = false;

        ReadOnlySpan<CanvasElement> elements = ui.Canvas.BuildElements();

        // Icon is listed twice because its object carries two graphics, the Image from Box and the
        // Label added after it. The inactive object and the disabled image are left out.
        Assert.Equal(["Panel", "Icon", "Icon"], elements.ToArray().Select(e => e.Graphic.GameObject.Name));
        Assert.IsType<Image>(elements[1].Graphic);
        Assert.IsType<Label>(elements[2].Graphic);
        // 1280x720 is two thirds of the reference size
        Assert.Equal(new ScreenRect(200, 100, 400, 200), Rounded(elements[0].ScreenRect));
        // The parent's offset is added before scaling: (300 + 30) × 2/3 = 220, (150 + 30) × 2/3 =
        // 120, and 60 × 2/3 = 40.
        Assert.Equal(new ScreenRect(220, 120, 40, 40), Rounded(elements[1].ScreenRect));
        Assert.Equal(2f / 3f, elements[2].Scale, 5);
    }

    [Fact]
    public void CanvasGroupOpacity_MultipliesDownTheTree()
    {
        using var ui = new UiFixture();
        var outer = ui.Box("Outer", 0, 0, 100, 100);
        outer.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = ui.Box("Inner", 0, 0, 50, 50, outer);
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        inner.GetComponent<Image>()!.Color = new Color(1f, 0f, 0f, 0.8f);

        ReadOnlySpan<CanvasElement> elements = ui.Canvas.BuildElements();

        Assert.Equal(0.5f, elements[0].Opacity);
        Assert.Equal(0.25f, elements[1].Opacity);
        // The colour already has the opacity multiplied in: 0.8 × 0.25 = 0.2.
        Assert.Equal(0.2f, elements[1].Color.A, 5);
    }

    [Fact]
    public void LocalScale_ScalesTheDrawnSubtreeAboutThePivot_LeavingTheLayoutRect()
    {
        using var ui = new UiFixture();
        var button = ui.Box("Button", 100, 100, 200, 100);
        var rect = button.GetComponent<RectTransform>()!;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        // With the pivot in the middle this position names the centre, so the layout rect stays at
        // 100, 100.
        rect.AnchoredPosition = new Vector2(200, 150);
        ui.Box("Icon", 0, 0, 20, 20, button);
        button.Transform.LocalScale = new Vector3(1.5f, 0.5f, 1f);

        ReadOnlySpan<CanvasElement> elements = ui.Canvas.BuildElements();

        // centre stays at (200, 150); the icon at the button's lower-left corner moves with the scale
        Assert.Equal(new ScreenRect(50, 125, 300, 50), elements[0].ScreenRect);
        // The button becomes 300 wide from 200 - 150 = 50 and 50 high from 150 - 25 = 125; the
        // icon's 20 by 20 becomes 30 by 10.
        Assert.Equal(new ScreenRect(50, 125, 30, 10), elements[1].ScreenRect);
        Assert.Equal(new ScreenRect(100, 100, 200, 100), rect.Rect);
        // Of the unequal factors 1.5 and 0.5, the smaller is reported.
        Assert.Equal(0.5f, elements[1].Scale);
        // x = 340 is past the layout rect, which ends at 300, but inside the drawn one, which ends
        // at 350: hits follow what is drawn.
        Assert.Same(button, ui.World.Ui.Raycast(new Vector2(340, 170)));
    }

    /// <summary>
    /// The canvas runs at half scale, so pixel (300, 250) is (600, 500) in canvas units and (400,
    /// 300) from the panel's corner. The method must undo both the scale and the parent's offset.
    /// </summary>
    [Fact]
    public void SetScreenPosition_PutsThePivotUnderAPixel_OnAScaledCanvas()
    {
        using var ui = new UiFixture(width: 960, height: 540);
        var panel = ui.Box("Panel", 200, 200, 800, 400);
        var handle = ui.Box("Handle", 0, 0, 40, 40, panel).GetComponent<RectTransform>()!;
        handle.Pivot = new Vector2(0.5f, 0.5f);

        handle.SetScreenPosition(new Vector2(300, 250));

        Assert.Equal(new Vector2(300, 250), handle.ScreenRect.Center);
    }

    /// <summary>
    /// Width and height are judged separately: (NaN, 30) keeps the width of 100 but takes the
    /// height of 30.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 30f, 100f, 30f)]
    [InlineData(50f, float.PositiveInfinity, 50f, 20f)]
    public void NonFiniteSize_KeepsThePreviousPartWithAWarningNamingTheObject(float width, float height, float keptWidth, float keptHeight)
    {
        using var ui = new UiFixture();
        var rect = ui.Box("Tile", 0, 0, 100, 20).GetComponent<RectTransform>()!;

        rect.SizeDelta = new Vector2(width, height);

        Assert.Equal(new Vector2(keptWidth, keptHeight), rect.SizeDelta);
        Assert.Contains("'Tile'", Assert.Single(ui.Host.LogCapture.Messages(LogLevel.Warning)));
    }

    /// <summary>
    /// Scaling by two thirds leaves float error that an exact comparison of rectangles would trip
    /// over.
    /// </summary>
    private static ScreenRect Rounded(ScreenRect r) =>
        new(MathF.Round(r.X, 3), MathF.Round(r.Y, 3), MathF.Round(r.Width, 3), MathF.Round(r.Height, 3));
}
