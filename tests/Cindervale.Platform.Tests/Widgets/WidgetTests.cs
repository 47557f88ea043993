/*
 * Drives buttons, hover relays, graphics and the window closer through simulated mouse and
 * keyboard input in a headless host. Input is queued on the host first and takes effect when a
 * frame runs, so the helpers pair each change with a frame. Pointer tests place a box on the
 * shared canvas and compare the event trace with the expected order.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Input;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;
using Cindervale.Platform.Widgets;

namespace Cindervale.Platform.Tests.Widgets;

public sealed class WidgetTests : IDisposable
{
    private readonly HeadlessHost _host = new(screenWidth: 1920, screenHeight: 1080);
    /// <summary>
    /// Starts empty for each test, since xUnit creates a new instance every time.
    /// </summary>
    private readonly List<string> _trace = new();

    public WidgetTests()
    {
        Canvas = _host.World.CreateObject("Canvas").AddComponent<Canvas>();
    }

    private Canvas Canvas { get; }

    public void Dispose() => _host.Dispose();

    /// <summary>A 100x100 box with its lower-left corner at (100, 100).</summary>
    private GameObject Box(string name)
    {
        var gameObject = _host.World.CreateObject(name, Canvas.Transform);
        var rect = gameObject.AddComponent<RectTransform>();
        // With anchors and pivot at zero, position counts from the canvas's lower-left corner. The
        // box spans 100 to 200 on both axes, so (150, 150) is inside and (500, 500) outside.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(100f, 100f);
        rect.SizeDelta = new Vector2(100f, 100f);
        gameObject.AddComponent<Image>();
        return gameObject;
    }

    /// <summary>
    /// Sets position and button state before the single frame, so that frame sees both together.
    /// </summary>
    private void MouseFrame(float x, float y, bool held)
    {
        _host.Input.MoveMouse(new Vector2(x, y));
        if (held)
        {
            _host.Input.PressMouse(0);
        }
        else
        {
            _host.Input.ReleaseMouse(0);
        }
        _host.RunFrames(1);
    }

    [Fact]
    public void KitButton_RaisesDownOnPressAndClickOnReleaseOverIt()
    {
        var button = Box("button").AddComponent<KitButton>();
        button.OnDown += () => _trace.Add("down");
        button.OnClick += () => _trace.Add("click");

        MouseFrame(150f, 150f, held: true);
        // Asserted before the release to show that "down" comes with the press and no click has
        // been raised yet.
        Assert.Equal(new[] { "down" }, _trace);
        MouseFrame(150f, 150f, held: false);

        Assert.Equal(new[] { "down", "click" }, _trace);
    }

    [Fact]
    public void KitButton_ReleasedElsewhere_DoesNotClick()
    {
        var button = Box("button").AddComponent<KitButton>();
        button.OnClick += () => _trace.Add("click");

        MouseFrame(150f, 150f, held: true);
        // The pointer moves away and the button goes up within the same frame, so the release is
        // not over the box.
        MouseFrame(500f, 500f, held: false);

        Assert.Empty(_trace);
    }

    [Fact]
    public void KitButton_TakesTheGraphicOnItsObject()
    {
        var box = Box("button");
        var button = box.AddComponent<KitButton>();
        Assert.Same(box.GetComponent<Image>(), button.TargetGraphic);
    }

    [Fact]
    public void HoverRelay_RaisesEnterThenExit()
    {
        var hover = Box("hover").AddComponent<HoverRelay>();
        hover.OnEnter += () => _trace.Add("enter");
        hover.OnExit += () => _trace.Add("exit");

        MouseFrame(500f, 500f, held: false);
        MouseFrame(150f, 150f, held: false);
        // Moves within the box, which must not raise a second "enter".
        MouseFrame(160f, 150f, held: false);
        MouseFrame(500f, 500f, held: false);

        Assert.Equal(new[] { "enter", "exit" }, _trace);
    }

    [Fact]
    public void BoxGraphic_ColoursTheImageItDrawsWith()
    {
        var gameObject = _host.World.CreateObject("tile");
        var box = gameObject.AddComponent<BoxGraphic>();
        box.Color = new Color(1f, 0f, 0f);
        // The Image is never added here, so BoxGraphic has to provide it.
        Assert.Equal(new Color(1f, 0f, 0f), gameObject.GetComponent<Image>()!.Color);
    }

    private ToggledWindow Window(string name, bool on)
    {
        var window = _host.World.CreateObject(name).AddComponent<ToggledWindow>();
        if (on)
        {
            window.TurnOn();
        }
        return window;
    }

    /// <summary>
    /// The release gets its own frame so that the next call counts as a new press.
    /// </summary>
    private void Escape()
    {
        _host.Input.Press(Key.Escape);
        _host.RunFrames(1);
        _host.Input.Release(Key.Escape);
        _host.RunFrames(1);
    }

    [Fact]
    public void WindowCloser_OnEscape_TurnsOffTheLatestOpenWindowOnly()
    {
        _host.World.CreateObject("closer").AddComponent<WindowCloser>();
        var first = Window("first", on: true);
        var second = Window("second", on: true);
        var third = Window("third", on: true);
        // The last window opened is already off, so the closer has to pass over it and take the
        // second, then the first on the next press.
        third.TurnOff();

        Escape();
        Assert.Equal((true, false, false), (first.On, second.On, third.On));
        Escape();
        Assert.Equal((false, false, false), (first.On, second.On, third.On));
        Escape(); // nothing open: nothing happens
    }

    [Fact]
    public void WindowCloser_HeldEscape_ClosesOneWindow()
    {
        _host.World.CreateObject("closer").AddComponent<WindowCloser>();
        var first = Window("first", on: true);
        var second = Window("second", on: true);

        _host.Input.Press(Key.Escape);
        // The key stays down for three frames, yet only the initial press may count; reacting on
        // every frame would close the first window too.
        _host.RunFrames(3);

        Assert.Equal((true, false), (first.On, second.On));
    }
}
