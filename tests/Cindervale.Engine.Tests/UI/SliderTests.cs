/*
 * Checks how a slider clamps, rounds and reports its value, and how it reacts to the pointer and
 * moves its fill and handle. The property tests take a slider from NewSlider, which has no canvas
 * and records raised values from the start. The pointer and layout tests build theirs in a
 * UiFixture, where boxes have real positions. Range cases are written as text: Apply performs one
 * "Property=value" step and Floats reads the expected numbers.
 */
using System.Globalization;
using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tests.UI;

public class SliderTests
{
    /// <summary>
    /// In the second row 2 is clamped to 1 by the starting range of 0 to 1, raising the maximum
    /// changes nothing, and a minimum of 3 lifts the value to 3, so 1 and 3 are raised. In the
    /// fourth row -1 is clamped to 0, which is already the value, so nothing is raised until the
    /// maximum of -1 pulls it down.
    /// </summary>
    public static TheoryData<string, string, string> RangeCases => new()
    {
        // steps "Property=value", the value after each step, the values raised
        { "Value=0.5 MaxValue=0.4 MinValue=0.1", "0.5 0.4 0.4", "0.5 0.4" },
        { "Value=2 MaxValue=10 MinValue=3", "1 1 3", "1 3" },
        { "Value=0.7 MaxValue=0.7 MinValue=0.7", "0.7 0.7 0.7", "0.7" },
        { "Value=-1 MaxValue=-1 MinValue=-5", "0 -1 -1", "-1" },
        { "Value=0.5 Value=0.5 Value=0.5", "0.5 0.5 0.5", "0.5" },
        { "MaxValue=10 WholeNumbers=1 Value=3.6", "0 0 4", "4" },
        { "Value=0.5 MaxValue=10 WholeNumbers=1", "0.5 0.5 0", "0.5 0" },
    };

    [Theory]
    [MemberData(nameof(RangeCases))]
    public void RangeRules_ClampStepByStep_AndRaiseOncePerRealChange(string steps, string valuesAfterEachStep, string raised)
    {
        var (slider, changes, _) = NewSlider();
        var values = new List<float>();

        foreach (string step in steps.Split(' '))
        {
            Apply(slider, step);
            // Read after each step, because a wrong clamp in the middle could be hidden by a later
            // step.
            values.Add(slider.Value);
        }

        Assert.Equal(Floats(valuesAfterEachStep), values);
        // A step that leaves the value unchanged must add nothing, so this list can be shorter
        // than the list of steps.
        Assert.Equal(Floats(raised), changes);
    }

    [Theory]
    [InlineData("MinValue=5", 5f, 5f, "MinValue 5 is above MaxValue 1; MaxValue moved to 5")]
    [InlineData("MaxValue=-2", -2f, -2f, "MaxValue -2 is below MinValue 0; MinValue moved to -2")]
    public void RangeUpsideDown_IsFixedUpWithAWarningNamingTheSlider(string step, float min, float max, string warning)
    {
        var (slider, _, host) = NewSlider();

        Apply(slider, step);

        Assert.Equal((min, max), (slider.MinValue, slider.MaxValue));
        // Both limits now coincide, so only one value is possible: 5 in the first case and -2 in
        // the second.
        Assert.Equal(min, slider.Value);
        string logged = Assert.Single(host.LogCapture.Messages(LogLevel.Warning));
        Assert.Contains("'Volume'", logged);
        Assert.Contains(warning, logged);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void NonFiniteValue_IsIgnoredWithAWarning(float bad)
    {
        var (slider, changes, host) = NewSlider();
        // A value other than the starting 0 lets the test tell an ignored assignment from a reset.
        slider.Value = 0.25f;

        slider.Value = bad;

        Assert.Equal(0.25f, slider.Value);
        Assert.Equal([0.25f], changes);
        Assert.Contains("'Volume'", Assert.Single(host.LogCapture.Messages(LogLevel.Warning)));
    }

    [Fact]
    public void PointerDownAndDrag_MoveTheValueAcrossTheSlidersWidth()
    {
        using var ui = new UiFixture();
        var track = ui.Box("Volume", 100, 100, 400, 40);
        var slider = track.AddComponent<Slider>();
        slider.MaxValue = 10f;
        var changes = new List<float>();
        slider.OnValueChanged += changes.Add;

        // The track runs from x 100 to 500, so 200 gives (200 - 100) / 400 * 10 = 2.5 and 400
        // gives 7.5. The last point, 900, lies beyond the track, yet the drag still reaches the
        // slider and is clamped to 10.
        ui.Mouse(200, 120, pressed: true);
        ui.Pointer(PointerEventData.MousePointerId, 400, 120, delta: new System.Numerics.Vector2(200, 0)).Frame();
        ui.Pointer(PointerEventData.MousePointerId, 900, 120, delta: new System.Numerics.Vector2(500, 0)).Frame();

        Assert.Equal([2.5f, 7.5f, 10f], changes);
    }

    [Fact]
    public void Pointer_IsIgnored_InsideANonInteractableGroup()
    {
        using var ui = new UiFixture();
        var panel = ui.Box("Menu", 0, 0, 1000, 1000);
        panel.AddComponent<CanvasGroup>().Interactable = false;
        var slider = ui.Box("Volume", 100, 100, 400, 40, panel).AddComponent<Slider>();

        // An interactable slider would move to 0.5 here, so a value of 0 shows that the group on
        // the parent blocked the press.
        ui.Mouse(300, 120, pressed: true);

        Assert.Equal(0f, slider.Value);
    }

    [Fact]
    public void FillAndHandle_FollowTheValue()
    {
        using var ui = new UiFixture();
        var track = ui.Box("Volume", 0, 0, 400, 40);
        var slider = track.AddComponent<Slider>();
        var fill = ui.Box("Fill", 0, 0, 0, 0, track).GetComponent<RectTransform>()!;
        var handle = ui.Box("Handle", 0, 0, 20, 20, track).GetComponent<RectTransform>()!;
        // Opposite anchors with a zero size stretch the fill over the track, which is where its
        // height of 40 comes from. The value then sets how far it reaches: 0.25 * 400 = 100.
        fill.AnchorMax = new System.Numerics.Vector2(1f, 1f);
        slider.FillRect = fill;
        slider.HandleRect = handle;

        slider.Value = 0.25f;

        Assert.Equal(100f, fill.Rect.Width);
        Assert.Equal(40f, fill.Rect.Height);
        Assert.Equal(100f, handle.Rect.X);
    }

    private static (Slider Slider, List<float> Changes, HeadlessHost Host) NewSlider()
    {
        var host = new HeadlessHost();
        var slider = host.World.CreateObject("Volume").AddComponent<Slider>();
        var changes = new List<float>();
        // Subscribed before the slider is handed out, so the first change a test makes is recorded
        // too.
        slider.OnValueChanged += changes.Add;
        return (slider, changes, host);
    }

    private static void Apply(Slider slider, string step)
    {
        string[] parts = step.Split('=');
        float value = float.Parse(parts[1], CultureInfo.InvariantCulture);
        switch (parts[0])
        {
            case "Value": slider.Value = value; break;
            case "MinValue": slider.MinValue = value; break;
            case "MaxValue": slider.MaxValue = value; break;
            case "WholeNumbers": slider.WholeNumbers = value != 0f; break;
            // A misspelt property in a case row fails the test instead of being skipped.
            default: throw new ArgumentException(step);
        }
    }

    private static List<float> Floats(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(s => float.Parse(s, CultureInfo.InvariantCulture)).ToList();
}
