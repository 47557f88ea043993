/*
 * Feeds scripted touches and keys to the on-screen button, joystick and pad, and checks their
 * values, their events and the mapped actions they drive. The constructor adds the input manager
 * before any control exists, and Control then builds a control at a known pixel rectangle under
 * the shared canvas. Frame applies input and runs one 0.02 s frame, so expected lists can be read
 * frame by frame. Tests run an empty Frame before the first touch. The last test builds its own
 * host to reverse the order of manager and control.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Input;
using Cindervale.Engine.UI;
using Cindervale.Platform.InputMapping;

namespace Cindervale.Platform.Tests.InputMapping;

public sealed class TouchControlTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.02, screenWidth: 1920, screenHeight: 1080);
    private readonly Canvas _canvas;
    private readonly List<string> _trace = new();

    public TouchControlTests()
    {
        // Comes first so that GetPlayer(0) already has a player when a test registers handlers,
        // and so that controls enabled later can feed their actions.
        _host.World.CreateObject("input").AddComponent<InputMappingManager>();
        _canvas = _host.World.CreateObject("canvas").AddComponent<Canvas>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>A 200x200 rectangle centred on (300, 300) pixels; <paramref name="configure"/> sets its fields before it wakes, as a scene does.</summary>
    private T Control<T>(Action<T>? configure = null)
        where T : Component, new()
    {
        var gameObject = _host.World.CreateObject(typeof(T).Name, _canvas.Transform);
        // Switched off while it is put together: on an active object a component would wake as
        // soon as it is added, before configure could set fields such as actionName.
        // SetActive(true) at the end wakes the finished control.
        gameObject.SetActive(false);
        var rect = gameObject.AddComponent<RectTransform>();
        // Both anchors at zero tie the rectangle to the canvas's lower left corner, and the
        // centred pivot makes AnchoredPosition its centre. It therefore covers 200 to 400 pixels
        // on both axes.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(300f, 300f);
        rect.SizeDelta = new Vector2(200f, 200f);
        gameObject.AddComponent<Image>();
        var control = gameObject.AddComponent<T>();
        configure?.Invoke(control);
        gameObject.SetActive(true);
        return control;
    }

    /// <summary>
    /// The input is applied before the frame runs, so that same frame already sees it.
    /// </summary>
    private void Frame(Action? input = null)
    {
        input?.Invoke();
        _host.RunFrames(1);
    }

    [Fact]
    public void TouchButton_RampsWhileHeld_ClearsToZero_AndRampsAgain()
    {
        var button = Control<TouchButton>();
        // A ramp of 0.1 s over frames of 0.02 s adds 0.2 per frame and takes five steps to reach
        // 1.
        button.rampSeconds = 0.1f;
        button.ButtonDown += () => _trace.Add("down");
        button.ButtonUp += () => _trace.Add("up");
        button.ValueChanged += v => _trace.Add(v.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture));
        Frame();

        Frame(() => _host.Input.TouchDown(3, new Vector2(300f, 300f)));
        for (var i = 0; i < 6; i++)
        {
            Frame();
        }
        // The finger has been down for seven frames, yet there are five values: ValueChanged stays
        // silent once the value rests at 1.
        Assert.Equal(new[] { "down", "0.2", "0.4", "0.6", "0.8", "1.0" }, _trace);
        Assert.True(button.IsPressed);

        // Clears the value without ending the press, so the next frame climbs to 0.2 again. The
        // release then brings the second 0.0, which is reported before "up".
        button.ClearValue();
        Frame();
        Frame(() => _host.Input.TouchUp(3));
        Frame();

        Assert.Equal(new[] { "down", "0.2", "0.4", "0.6", "0.8", "1.0", "0.0", "0.2", "0.0", "up" }, _trace);
        Assert.False(button.IsPressed);
        Assert.Equal(0f, button.Value);
    }

    [Fact]
    public void TouchButton_IgnoresASecondFinger_AndFeedsItsActionWhileHeld()
    {
        var button = Control<TouchButton>(b => b.actionName = "Jump");
        var player = InputMapper.GetPlayer(0)!;
        player.AddActionHandler("Jump", ActionEventKind.ButtonJustPressed, UpdateLoop.Update, _ => _trace.Add("pressed"));
        player.AddActionHandler("Jump", ActionEventKind.ButtonJustReleased, UpdateLoop.Update, _ => _trace.Add("released"));
        button.ButtonUp += () => _trace.Add("up");
        Frame();

        Frame(() => _host.Input.TouchDown(0, new Vector2(300f, 300f)));
        // Also inside the rectangle, which ends at x = 400, so it is ignored because finger 0
        // already holds the button and not because it misses. Lifting finger 1 must not release
        // the button either.
        Frame(() => _host.Input.TouchDown(1, new Vector2(320f, 300f)));
        Frame(() => _host.Input.TouchUp(1));
        Assert.Equal(new[] { "pressed" }, _trace);
        Frame(() => _host.Input.TouchUp(0));

        // Both entries come from the one release frame: the button raises its own event before the
        // mapped action's handler runs.
        Assert.Equal(new[] { "pressed", "up", "released" }, _trace);
    }

    [Fact]
    public void KeyboardAndJoystick_BothReachHorizontal_TheStrongerWins()
    {
        var joystick = Control<TouchJoystick>();
        var values = new List<float>();
        var player = InputMapper.GetPlayer(0)!;
        player.AddActionHandler("Horizontal", ActionEventKind.AxisActive, UpdateLoop.Update, e => values.Add(e.AxisValue));
        player.AddActionHandler("Horizontal", ActionEventKind.AxisInactive, UpdateLoop.Update, e => values.Add(e.AxisValue));
        Frame();
        // Drops the value from the idle frame, leaving one value for each of the five scripted
        // frames below.
        values.Clear();

        Frame(() => _host.Input.Press(Key.D));
        Frame(() =>
        {
            _host.Input.Release(Key.D);
            _host.Input.TouchDown(0, new Vector2(300f, 300f));
        });
        Frame(() => _host.Input.TouchMove(0, new Vector2(250f, 300f)));
        Frame(() => _host.Input.Press(Key.D));
        Frame(() =>
        {
            _host.Input.Release(Key.D);
            _host.Input.TouchUp(0);
        });

        // In order: D alone gives 1; a finger on the centre gives 0; the finger 50 pixels to the
        // left of a 100 pixel radius gives -0.5; D pressed against that gives 1, not the sum 0.5;
        // letting go of both gives 0.
        Assert.Equal(new[] { 1f, 0f, -0.5f, 1f, 0f }, values);
    }

    /// <summary>
    /// The radius is 100 pixels, half the rectangle. 50 pixels give 0.5, and 300 pixels are cut to
    /// 1. The corner offset (100, 100) is longer than the radius, so it is scaled to length 1,
    /// which makes 0.7071 on both axes.
    /// </summary>
    [Theory]
    [InlineData(350f, 300f, 0.5f, 0f)]
    [InlineData(300f, 250f, 0f, -0.5f)]
    [InlineData(600f, 300f, 1f, 0f)]
    [InlineData(400f, 400f, 0.7071f, 0.7071f)]
    public void Joystick_GivesTheOffsetFromItsCentre_FullAtItsRadius(float x, float y, float expectedX, float expectedY)
    {
        var joystick = Control<TouchJoystick>();
        var handle = _host.World.CreateObject("handle", joystick.Transform).AddComponent<RectTransform>();
        joystick.handle = handle;
        var raised = new List<Vector2>();
        joystick.ValueChanged += raised.Add;
        Frame();

        Frame(() => _host.Input.TouchDown(0, new Vector2(300f, 300f)));
        Frame(() => _host.Input.TouchMove(0, new Vector2(x, y)));

        Assert.Equal(expectedX, joystick.Value.X, 3);
        Assert.Equal(expectedY, joystick.Value.Y, 3);
        // The handle moves with the limited value, not with the finger: a touch 300 pixels out
        // leaves it 100 pixels from the centre.
        Assert.Equal(joystick.Value * 100f, handle.AnchoredPosition);
        Frame(() => _host.Input.TouchUp(0));
        Assert.Equal(Vector2.Zero, joystick.Value);
        // Two events in all: touching the exact centre leaves the value at zero and raises
        // nothing. Rounding to four places lets the diagonal case be compared exactly with 0.7071.
        Assert.Equal(new[] { new Vector2(expectedX, expectedY), Vector2.Zero }, raised.Select(v => new Vector2(MathF.Round(v.X, 4), MathF.Round(v.Y, 4))));
    }

    [Fact]
    public void TouchPad_GivesEachFramesMovementPerSecond_AndZeroWhileTheFingerRests()
    {
        var pad = Control<TouchPad>();
        var raised = new List<Vector2>();
        pad.ValueChanged += raised.Add;
        var turns = new List<float>();
        InputMapper.GetPlayer(0)!.AddActionHandler("RotateHorizontal", ActionEventKind.AxisActive, UpdateLoop.Update, e => turns.Add(e.AxisValue));
        Frame();

        Frame(() => _host.Input.TouchDown(0, new Vector2(300f, 300f)));
        Frame(() => _host.Input.TouchMove(0, new Vector2(320f, 290f)));
        // The finger rests for this frame, which gives the zero in the list. Lifting it afterwards
        // changes nothing and raises no further event.
        Frame();
        Frame(() => _host.Input.TouchUp(0));

        // (20, -10) pixels in a 0.02 s frame, at 0.1 per pixel per second.
        Assert.Equal(new[] { new Vector2(100f, -50f), Vector2.Zero }, raised);
        Assert.Equal(new[] { 100f }, turns);
    }

    /// <summary>
    /// The same 50 pixel move gives 50 / 100 = 0.5 on the joystick and 50 / 0.02 * 0.1 = 250 on the
    /// pad, which measures speed.
    /// </summary>
    [Theory]
    [InlineData(nameof(TouchJoystick), "Horizontal", 0.5f)]
    [InlineData(nameof(TouchPad), "RotateHorizontal", 250f)]
    public void AxisControl_FollowsOnlyItsFirstFinger_AndFeedsNothingOnceSwitchedOff(string control, string action, float expected)
    {
        TouchAxisControl axes = control == nameof(TouchJoystick) ? Control<TouchJoystick>() : Control<TouchPad>();
        var raised = new List<Vector2>();
        axes.ValueChanged += raised.Add;
        var values = new List<float>();
        InputMapper.GetPlayer(0)!.AddActionHandler(action, ActionEventKind.AxisActive, UpdateLoop.Update, e => values.Add(e.AxisValue));
        Frame();

        Frame(() => _host.Input.TouchDown(0, new Vector2(300f, 300f)));
        Frame(() => _host.Input.TouchDown(1, new Vector2(310f, 300f)));
        Frame(() => _host.Input.TouchMove(1, new Vector2(360f, 300f)));
        // Finger 1 has moved 50 pixels inside the control by now, so a control that followed it
        // would have raised a value.
        Assert.Empty(raised);

        Frame(() => _host.Input.TouchMove(0, new Vector2(350f, 300f)));
        // Switching off resets the value and raises the closing zero. Finger 0 is still down and
        // moves on, but neither the event nor the action sees it.
        axes.Enabled = false;
        Frame(() => _host.Input.TouchMove(0, new Vector2(380f, 300f)));
        Frame();

        Assert.Equal(new[] { new Vector2(expected, 0f), Vector2.Zero }, raised);
        Assert.Equal(new[] { expected }, values);
        Assert.Equal(Vector2.Zero, axes.Value);
    }

    [Fact]
    public void ControlsMadeBeforeTheLibraryIsReady_FeedNothing_UntilEnabledAgain()
    {
        using var host = new HeadlessHost(frameSeconds: 0.02, screenWidth: 1920, screenHeight: 1080);
        var canvas = host.World.CreateObject("canvas").AddComponent<Canvas>();
        var buttonObject = host.World.CreateObject("button", canvas.Transform);
        var rect = buttonObject.AddComponent<RectTransform>();
        // Big enough for a touch at (10, 10) to land on it without setting anchors or a position.
        rect.SizeDelta = new Vector2(4000f, 4000f);
        buttonObject.AddComponent<Image>();
        var button = buttonObject.AddComponent<TouchButton>();
        button.actionName = "Jump";
        // Added after the button has been enabled, the reverse of the constructor's order.
        host.World.CreateObject("input").AddComponent<InputMappingManager>();
        var pressed = 0;
        InputMapper.GetPlayer(0)!.AddActionHandler("Jump", ActionEventKind.ButtonJustPressed, UpdateLoop.Update, _ => pressed++);

        host.Input.TouchDown(0, new Vector2(10f, 10f));
        host.RunFrames(1);
        Assert.Equal(0, pressed);
        // The finger must lift first, or the later touch would not be a new press.
        host.Input.TouchUp(0);
        host.RunFrames(1);

        // Enabling is when the button connects to its action, so off and on again is enough once
        // the library is ready; the next touch is counted.
        button.Enabled = false;
        button.Enabled = true;
        host.Input.TouchDown(0, new Vector2(10f, 10f));
        host.RunFrames(1);
        Assert.Equal(1, pressed);
        host.Dispose();
    }
}
