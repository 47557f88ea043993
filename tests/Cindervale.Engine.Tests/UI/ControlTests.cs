/*
 * Tests Toggle and Dropdown by mouse input and by setting their properties, collecting what
 * OnValueChanged raises in a list. Handlers are attached after the setup, so starting values are
 * not counted. An open dropdown shows its rows on a canvas of its own, found last in
 * World.Ui.Canvases, and closing it removes that canvas again.
 */
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tests.UI;

public class ControlTests
{
    [Fact]
    public void Toggle_RaisesOnlyOnRealChanges_AndShowsItsTickWhileOn()
    {
        using var ui = new UiFixture();
        var toggle = ui.Box("Checkbox", 0, 0, 50, 50).AddComponent<Toggle>();
        var tick = ui.Box("Tick", 0, 0, 50, 50, toggle.GameObject).GetComponent<Image>()!;
        // The tick covers the whole checkbox, so it is taken out of hit testing to let the click
        // land on the checkbox itself.
        tick.RaycastTarget = false;
        toggle.Graphic = tick;
        var changes = new List<bool>();
        toggle.OnValueChanged += changes.Add;

        // A new toggle is off, so this raises nothing. The click then raises true, setting true
        // again raises nothing, and the last assignment raises false.
        toggle.IsOn = false;
        ui.Mouse(25, 25, pressed: true);
        ui.Mouse(25, 25, released: true);
        bool tickShownWhenOn = tick.Enabled;
        toggle.IsOn = true;
        toggle.IsOn = false;

        Assert.Equal([true, false], changes);
        Assert.True(tickShownWhenOn);
        Assert.False(tick.Enabled);
    }

    /// <summary>
    /// A request outside the options is moved to the nearest one: 7 becomes 2 and -3 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "Medium")]
    [InlineData(7, 2, "High")]
    [InlineData(-3, 0, "Low")]
    public void Dropdown_KeepsTheValueInsideTheOptions_AndShowsItsText(int requested, int expected, string caption)
    {
        using var ui = new UiFixture();
        var dropdown = ui.Box("Quality", 0, 0, 200, 50).AddComponent<Dropdown>();
        dropdown.Options.AddRange(["Low", "Medium", "High"]);
        dropdown.CaptionText = ui.Box("Caption", 0, 0, 200, 50, dropdown.GameObject).AddComponent<Label>();
        dropdown.Value = 2;
        var changes = new List<int>();
        dropdown.OnValueChanged += changes.Add;

        dropdown.Value = requested;

        Assert.Equal(expected, dropdown.Value);
        Assert.Equal(caption, dropdown.CaptionText.Text);
        // The value was 2 beforehand, so a request of 7, brought back to 2, is no change and must
        // stay silent.
        Assert.Equal(expected == 2 ? [] : new[] { expected }, changes);
    }

    [Fact]
    public void Dropdown_ClickOpensTheOptionsBelow_AndClickingOneChoosesIt()
    {
        using var ui = new UiFixture();
        var dropdown = ui.Box("Quality", 100, 500, 200, 50).AddComponent<Dropdown>();
        dropdown.Options.AddRange(["Low", "Medium", "High"]);
        var changes = new List<int>();
        dropdown.OnValueChanged += changes.Add;

        Click(ui, 150, 525);
        bool opened = dropdown.IsExpanded;
        var rows = ui.World.Ui.Canvases[^1].BuildElements().ToArray()
            .Where(e => e.Graphic is Label).Select(e => (((Label)e.Graphic).Text, e.ScreenRect.Y)).ToList();
        // Rows go down in steps of 50 from the dropdown's lower edge at 500. y = 400 is the edge
        // between Medium and High, and High, index 2, is expected to win.
        Click(ui, 150, 400);
        // Lets a frame pass before the canvases are counted, so that the list's canvas is gone by
        // then.
        ui.Host.RunFrames(1);

        Assert.True(opened);
        Assert.Equal([("Low", 450f), ("Medium", 400f), ("High", 350f)], rows);
        Assert.Equal([2], changes);
        Assert.False(dropdown.IsExpanded);
        Assert.Single(ui.World.Ui.Canvases);
    }

    /// <summary>
    /// The first point hits nothing; the second is on the dropdown itself, where a click must close
    /// the open list and not open it anew.
    /// </summary>
    [Theory]
    [InlineData(900, 900)]
    [InlineData(150, 25)]
    public void Dropdown_ClickBesideTheOpenList_ClosesItUnchanged(float x, float y)
    {
        using var ui = new UiFixture();
        // too close to the bottom for the list to fit below: it opens above
        var dropdown = ui.Box("Language", 100, 0, 200, 50).AddComponent<Dropdown>();
        dropdown.Options.AddRange(["Русский", "English"]);
        var changes = new List<int>();
        dropdown.OnValueChanged += changes.Add;
        Click(ui, 150, 25);
        float listBottom = ui.World.Ui.Canvases[^1].BuildElements()[1].ScreenRect.Y;

        Click(ui, x, y);

        // 50 is the dropdown's top edge, so the list begins right above it.
        Assert.Equal(50f, listBottom);
        Assert.False(dropdown.IsExpanded);
        Assert.Empty(changes);
    }

    /// <summary>
    /// Press and release go in as two steps at one spot, since a click needs both on the same
    /// target.
    /// </summary>
    private static void Click(UiFixture ui, float x, float y)
    {
        ui.Mouse(x, y, pressed: true);
        ui.Mouse(x, y, released: true);
    }
}
