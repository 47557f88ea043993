/*
 * Checks how a Button subclass is wired to its click and hover widgets: found or added on
 * creation, listened to only while enabled, and passed on to the On... overrides. The small
 * subclasses record which overrides ran. Events are sent straight to the widgets' pointer
 * handlers, so the tests need neither an event system nor extra frames.
 */
using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.UI;
using Cindervale.Platform.Widgets;
using Tarnveld.Common;

namespace Cindervale.Game.Tests.Sourse.Common.Code.Scripts.Misc.Common;

public sealed class ButtonTests : IDisposable
{
    /// <summary>
    /// Overrides only OnClick, so the other events fall through to the base methods.
    /// </summary>
    private sealed class CountingButton : Button
    {
        public int Clicks { get; private set; }

        protected override void OnClick() => Clicks++;
    }

    /// <summary>
    /// Keeps the calls in one list, so a test can check their order as well as their arrival.
    /// </summary>
    private sealed class TracingButton : Button
    {
        public List<string> Calls { get; } = new();

        protected override void OnClick() => Calls.Add("click");

        protected override void OnDown() => Calls.Add("down");

        protected override void OnEnter() => Calls.Add("enter");

        protected override void OnExit() => Calls.Add("exit");
    }

    /// <summary>
    /// Leaves out the base Awake, the step that finds or adds the widgets, so LeanButton is still
    /// null when the component is enabled.
    /// </summary>
    private sealed class OwnAwakeButton : Button
    {
        protected override void Awake()
        {
        }
    }

    private static readonly PointerEventData Pointer = new();

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static void Click(KitButton button) => ((IPointerClickHandler)button).OnPointerClick(Pointer);

    [Fact]
    public void ObjectWithoutWidgets_GetsBothOnCreation_AndReactsToClicks()
    {
        var button = _host.World.CreateObject("button").AddComponent<CountingButton>();

        // Adding a component to an active object runs its Awake at once, so both widgets are there
        // without running a frame.
        Assert.Same(button.GetComponent<KitButton>(), button.LeanButton);
        Assert.Same(button.GetComponent<HoverRelay>(), button.LeanHover);
        Click(button.LeanButton!);
        Assert.Equal(1, button.Clicks);
    }

    [Fact]
    public void DisabledButton_IgnoresClicks_AndReenabledOneReactsOncePerClick()
    {
        var button = _host.World.CreateObject("button").AddComponent<CountingButton>();
        var kit = button.LeanButton!;

        button.Enabled = false;
        Click(kit);
        Assert.Equal(0, button.Clicks);

        // Switches on, off and on again before clicking: a listener left behind by an earlier
        // enable would make the count 2 instead of 1.
        button.Enabled = true;
        button.Enabled = false;
        button.Enabled = true;
        Click(kit);
        Assert.Equal(1, button.Clicks);
    }

    [Fact]
    public void EveryWidgetEvent_ReachesItsOverride()
    {
        var button = _host.World.CreateObject("button").AddComponent<TracingButton>();

        ((IPointerEnterHandler)button.LeanHover!).OnPointerEnter(Pointer);
        ((IPointerDownHandler)button.LeanButton!).OnPointerDown(Pointer);
        Click(button.LeanButton!);
        ((IPointerExitHandler)button.LeanHover!).OnPointerExit(Pointer);

        Assert.Equal(new[] { "enter", "down", "click", "exit" }, button.Calls);
    }

    [Fact]
    public void SubclassOverridingOnlyClick_TakesTheOtherEventsQuietly()
    {
        var button = _host.World.CreateObject("button").AddComponent<CountingButton>();
        // Drops earlier log entries, so the error check below covers only the three events.
        _host.LogCapture.Clear();

        ((IPointerDownHandler)button.LeanButton!).OnPointerDown(Pointer);
        ((IPointerEnterHandler)button.LeanHover!).OnPointerEnter(Pointer);
        ((IPointerExitHandler)button.LeanHover!).OnPointerExit(Pointer);

        Assert.Equal(0, button.Clicks);
        Assert.False(_host.LogCapture.HasErrors);
    }

    [Fact]
    public void WidgetsSetInTheScene_AreKept()
    {
        var elsewhere = _host.World.CreateObject("elsewhere");
        var kit = elsewhere.AddComponent<KitButton>();
        var hover = elsewhere.AddComponent<HoverRelay>();
        var gameObject = _host.World.CreateObject("button");
        // While the object is inactive, Awake is held back, which leaves time to set the two
        // references as a scene would.
        gameObject.SetActive(false);
        var button = gameObject.AddComponent<CountingButton>();
        button.LeanButton = kit;
        button.LeanHover = hover;

        // Awake and enabling run here and find both references already set.
        gameObject.SetActive(true);
        Click(kit);

        Assert.Same(kit, button.LeanButton);
        // The widgets live on another object; had the button ignored them, it would have added its
        // own here.
        Assert.Null(gameObject.GetComponent<KitButton>());
        Assert.Equal(1, button.Clicks);
    }

    [Fact]
    public void SubclassWithOwnCreationStepAndNoWidgets_FailsClearlyWhenEnabled()
    {
        _host.LogCapture.Clear();
        // Has to come before the component is added, because the failure happens during that call.
        _host.ExpectError("has no KitButton: set its LeanButton in the scene");

        _host.World.CreateObject("button").AddComponent<OwnAwakeButton>();

        // The exception does not escape from AddComponent; it is caught and logged, so the test
        // looks for it in the log.
        Assert.Contains(_host.LogCapture.Messages(LogLevel.Exception), m => m.Contains("has no KitButton: set its LeanButton in the scene"));
    }
}
