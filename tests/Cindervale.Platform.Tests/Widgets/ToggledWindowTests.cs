/*
 * Exercises ToggledWindow through its events, its On flag and the active state of its object,
 * which have to agree after every sequence of steps. A table of step strings is replayed against a
 * window while a Recorder logs the events. A separate test puts the listener on the window's own
 * object, where activation and event order affect each other.
 */
using Cindervale.Engine.Core;
using Cindervale.Platform.Widgets;

namespace Cindervale.Platform.Tests.Widgets;

public sealed class ToggledWindowTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Recorder
    {
        public Recorder(ToggledWindow window)
        {
            window.OnOn += () => Trace.Add("on");
            window.OnOff += () => Trace.Add("off");
        }

        public List<string> Trace { get; } = new();
    }

    private ToggledWindow Make(bool on)
    {
        var window = _host.World.CreateObject("window").AddComponent<ToggledWindow>();
        if (on)
        {
            window.TurnOn();
        }
        return window;
    }

    /// <summary>
    /// Each row holds the starting state, the steps, the expected events and the final state. With
    /// { false, "on,on" } the first step raises "on" and the second changes nothing, so the trace
    /// has one entry.
    /// </summary>
    public static TheoryData<bool, string, string[], bool> Steps => new()
    {
        { false, "on", new[] { "on" }, true },
        { false, "off", Array.Empty<string>(), false },
        { true, "on", Array.Empty<string>(), true },
        { true, "off", new[] { "off" }, false },
        { false, "on,on", new[] { "on" }, true },
        { true, "off,off", new[] { "off" }, false },
        { false, "on,off,on", new[] { "on", "off", "on" }, true },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void TurnOnAndOff_RaiseOnlyOnRealChanges(bool startOn, string steps, string[] expected, bool endOn)
    {
        var window = Make(startOn);
        // Attached after Make, so the "on" raised while preparing an open window stays out of the
        // trace.
        var recorder = new Recorder(window);
        foreach (var step in steps.Split(','))
        {
            if (step == "on")
            {
                window.TurnOn();
            }
            else
            {
                window.TurnOff();
            }
        }
        Assert.Equal(expected, recorder.Trace);
        Assert.Equal(endOn, window.On);
        Assert.Equal(endOn, window.GameObject.ActiveSelf);
    }

    [Fact]
    public void WindowBuiltOff_HidesItsObjectAtCreation()
    {
        var window = _host.World.CreateObject("window").AddComponent<ToggledWindow>();
        // Checked straight after AddComponent, with no frame run in between.
        Assert.False(window.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Subscribes only while enabled, so it depends on the window activating its object before
    /// raising OnOn and raising OnOff before deactivating it.
    /// </summary>
    private sealed class OwnListener : Component
    {
        /// <summary>
        /// Must be set before the object is first activated, because OnEnable dereferences it.
        /// </summary>
        public ToggledWindow? Window { get; set; }

        public List<string> Trace { get; } = new();

        protected override void OnEnable()
        {
            Window!.OnOn += HeardOn;
            Window.OnOff += HeardOff;
        }

        protected override void OnDisable()
        {
            Window!.OnOn -= HeardOn;
            Window.OnOff -= HeardOff;
        }

        private void HeardOn() => Trace.Add("on");

        private void HeardOff() => Trace.Add("off");
    }

    [Fact]
    public void ListenerOnTheWindowItself_HearsBothTurnedOnAndTurnedOff()
    {
        var gameObject = _host.World.CreateObject("window");
        // Keeps OnEnable from running when the listener is added, before Window is assigned.
        gameObject.SetActive(false);
        var window = gameObject.AddComponent<ToggledWindow>();
        var listener = gameObject.AddComponent<OwnListener>();
        listener.Window = window;

        window.TurnOn();
        window.TurnOff();

        Assert.Equal(new[] { "on", "off" }, listener.Trace);
    }
}
