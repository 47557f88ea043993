/*
 * Checks three parts of the speedrun submit flow: a collector that cycles through submit entries,
 * an entry that either counts as active or opens its checkbox window, and the handlers that
 * combine several conditions. The first two tests call Load, which optionally writes the stored
 * preference, registers and loads a small scene, runs one frame and hands back the components of
 * interest as a Pair. The condition test needs no scene and feeds the handlers counting Answer
 * objects instead.
 */
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;
using Cindervale.Game.Tests.Support;
using Cindervale.Platform.Widgets;
using Tarnveld;
using Tarnveld.UI.Finish;

namespace Cindervale.Game.Tests.Speedruns;

public sealed class SpeedrunCheckboxPairTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one gets its own data
    /// folder and disposes of it afterwards.
    /// </summary>
    private readonly TempDataFolder _data = new();

    public void Dispose() => _data.Dispose();

    private sealed record Pair(SumbitButtonCollector Collector, SubmitButton Start, SubmitButton Cancel, SpeedrunSubmitButton Confirm, ToggledWindow CheckboxWindow);

    [Fact]
    public void Collector_StartsAtTheFirstEntry_AndAlternatesBetweenTheFirstTwo_StartingWithTheSecond()
    {
        var pair = Load();
        // The current entry goes in before any advance, so the four expected values are the
        // starting entry followed by three calls to ChooseNextElement.
        var chosen = new List<SubmitButton> { pair.Collector.SubmitButton! };
        for (var i = 0; i < 3; i++)
        {
            chosen.Add(pair.Collector.ChooseNextElement());
        }
        Assert.Equal(new[] { pair.Start, pair.Cancel, pair.Start, pair.Cancel }, chosen);
    }

    /// <summary>
    /// The stored value 2 shows that a number other than 1 also reads as ticked. The exact
    /// comparison on the "banana" lines requires one such line per TurnOn, not merely at least one.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, true, false)]
    [InlineData(2, true, false)]
    public void Entry_ReadsItsStoredCheckbox_AndOpensItsWindowOnlyWhileUnticked(int stored, bool ticked, bool opens)
    {
        var pair = Load(stored);

        pair.Start.TurnOn();

        Assert.Equal(ticked, pair.Start.IsActive());
        Assert.Equal(opens, pair.CheckboxWindow.On);
        Assert.Equal(ticked, new CheckboxActivityCondition(pair.Confirm).IsConditionTruly());
        Assert.Equal(new[] { "banana: " + (ticked ? "True" : "False") }, _data.Log.Messages(LogLevel.Info).Where(l => l.StartsWith("banana", StringComparison.Ordinal)));
        Assert.DoesNotContain(_data.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// The asked column pins the short circuit: for false, true, true the second answer settles the
    /// result, so two calls are counted and the third condition is left alone. With no conditions,
    /// "any" is false and "no" is true.
    /// </summary>
    [Theory]
    [InlineData(new bool[0], false, 0)]
    [InlineData(new[] { false, false }, false, 2)]
    [InlineData(new[] { false, true, true }, true, 2)]
    [InlineData(new[] { true, false }, true, 1)]
    public void AnyAndNoConditionTrue_AskInOrder_AndStopAtTheFirstTrueOne(bool[] answers, bool expected, int asked)
    {
        var calls = 0;
        var conditions = answers.Select(answer => (ICondition)new Answer(() =>
        {
            calls++;
            return answer;
        })).ToArray();

        Assert.Equal(expected, new AnyConditionTrulyHandler(conditions).IsTruthReturned());
        Assert.Equal(asked, calls);
        // Both handlers share the same condition objects and counter, so the count restarts before
        // the second handler is measured.
        calls = 0;
        Assert.Equal(!expected, new NoConditionTrulyHandler(conditions).IsTruthReturned());
        Assert.Equal(asked, calls);
    }

    private Pair Load(int? stored = null)
    {
        // The preference has to be written before the scene loads, because the checkbox is
        // expected to show it after the first frame. Null leaves the key unwritten.
        if (stored is { } value)
        {
            _data.World.Prefs.SetInt("CheckboxStart", value);
        }
        // Filled in by the scene callback, which has run by the time the method returns.
        Pair? pair = null;
        _data.World.Scenes.Register(new SceneDefinition("Pairs", "Pairs", b =>
        {
            var windowObject = b.CreateObject("Checkbox window");
            var window = windowObject.AddComponent<ToggledWindow>();
            var windowCheckbox = windowObject.AddComponent<WindowCheckbox>();
            var checkboxObject = b.CreateObject("Checkbox", windowObject.Transform);
            var checkbox = checkboxObject.AddComponent<CheckboxStart>();
            checkbox.Toggle = checkboxObject.AddComponent<Toggle>();
            windowCheckbox.Checkbox = checkbox;
            var confirmWindow = b.CreateObject("Confirm window");
            confirmWindow.AddComponent<ToggledWindow>();
            var startWindow = confirmWindow.AddComponent<SpeedrunSubmitStartWindow>();
            var start = new SubmitButton { WindowCheckbox = windowCheckbox, SpeedrunSubmitStartWindow = startWindow, Text = b.CreateObject("Start text") };
            var cancel = new SpeedrunSubmitCancelButton { WindowCheckbox = windowCheckbox, SpeedrunSubmitStartWindow = startWindow, Text = b.CreateObject("Cancel text") };
            var collectorObject = b.CreateObject("Collector");
            var collector = collectorObject.AddComponent<SumbitButtonCollector>();
            collector.SubmitButtons = new List<SubmitButton> { start, cancel };
            var confirm = collectorObject.AddComponent<SpeedrunSubmitButton>();
            confirm.SumbitButtonCollector = collector;
            confirm.Speedrun = collectorObject.AddComponent<Speedrun>();
            confirm.ActivateText = b.CreateObject("Arm");
            confirm.DeactivateText = b.CreateObject("Disarm");
            pair = new Pair(collector, start, cancel, confirm, window);
        }));
        _data.World.Scenes.Load("Pairs");
        _data.Host.RunFrames(1);
        return pair!;
    }

    private sealed class Answer(Func<bool> answer) : ICondition
    {
        public bool IsConditionTruly() => answer();
    }
}
