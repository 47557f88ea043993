using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tests.UI;

public class ControlTests
{
    [Fact]
    public void Toggle_RaisesOnlyOnRealChanges_AndShowsItsTickWhileOn()
    {
        var ui = new UiFixture();
        var toggle = ui.Box("Checkbox", 0, 0, 50, 50).AddComponent<Toggle>();
        var tick = ui.Box("Tick", 0, 0, 50, 50, toggle.GameObject).GetComponent<Image>()!;
        tick.RaycastTarget = false;
        toggle.Graphic = tick;
        var changes = new List<bool>();
        toggle.OnValueChanged += changes.Add;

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

    [Theory]
    [InlineData(1, 1, "Medium")]
    [InlineData(7, 2, "High")]
    [InlineData(-3, 0, "Low")]
    public void Dropdown_KeepsTheValueInsideTheOptions_AndShowsItsText(int requested, int expected, string caption)
    {
        var ui = new UiFixture();
        var dropdown = ui.Box("Quality", 0, 0, 200, 50).AddComponent<Dropdown>();
        dropdown.Options.AddRange(["Low", "Medium", "High"]);
        dropdown.CaptionText = ui.Box("Caption", 0, 0, 200, 50, dropdown.GameObject).AddComponent<Label>();
        dropdown.Value = 2;
        var changes = new List<int>();
        dropdown.OnValueChanged += changes.Add;

        dropdown.Value = requested;

        Assert.Equal(expected, dropdown.Value);
        Assert.Equal(caption, dropdown.CaptionText.Text);
        Assert.Equal(expected == 2 ? [] : new[] { expected }, changes);
    }

    [Fact]
    public void Dropdown_ClickStepsToTheNextOption_WrappingAround()
    {
        var ui = new UiFixture();
        var dropdown = ui.Box("Quality", 0, 0, 200, 50).AddComponent<Dropdown>();
        dropdown.Options.AddRange(["Low", "High"]);
        var changes = new List<int>();
        dropdown.OnValueChanged += changes.Add;

        for (int i = 0; i < 2; i++)
        {
            ui.Mouse(10, 10, pressed: true);
            ui.Mouse(10, 10, released: true);
        }

        Assert.Equal([1, 0], changes);
    }
}
