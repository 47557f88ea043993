/*
 * Drives the input mapper through a headless host and checks which action handlers run, in which
 * frame and with what axis value. Tests that need a player call StartManager first; it spends
 * frame 1, so scripted input begins in frame 2. They then register handlers, change the simulated
 * keys or mouse, run frames, and compare either the shared _calls list, which Record fills, or a
 * local counter or list. xUnit creates a new instance for every test case, so the host, its frame
 * count and _calls start fresh.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Input;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.InputMapping;

namespace Cindervale.Platform.Tests.InputMapping;

public class InputPlayerTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = new();

    /// <summary>
    /// Runs exactly one frame after adding the manager, which fixes the numbering in the expected
    /// strings: the next frame is 2. The readiness check comes before GetPlayer so that a failed
    /// start shows up as an assertion and not as a null player later on.
    /// </summary>
    private InputPlayer StartManager()
    {
        _host.World.CreateObject("input").AddComponent<InputMappingManager>();
        _host.RunFrames(1);
        Assert.True(InputMapper.IsReady);
        return InputMapper.GetPlayer(0)!;
    }

    /// <summary>
    /// Builds entries such as "2:Horizontal:AxisActive:1". Passing the method by name makes a new
    /// delegate at each use, but delegates with the same target and method are equal, so
    /// RemoveActionHandler(Record) can match registrations made earlier.
    /// </summary>
    private void Record(ActionEvent e) => _calls.Add($"{_host.World.Time.FrameCount}:{e.ActionName}:{e.Kind}:{e.AxisValue}");

    // Frames after the manager starts: 2 and 3 with D held, 4 and 5 released.
    private List<string> RunKeyScript()
    {
        _host.Input.Press(Key.D);
        _host.RunFrames(2);
        _host.Input.Release(Key.D);
        _host.RunFrames(2);
        return _calls;
    }

    /// <summary>
    /// Axis kinds repeat in both frames of their state, while button kinds appear just in the frame
    /// of the change. Horizontal raises both sorts: with D down in frames 2 and 3, AxisActive gives
    /// two entries but ButtonJustPressed gives one, in frame 2.
    /// </summary>
    [Theory]
    [InlineData(ActionEventKind.AxisActive, "2:Horizontal:AxisActive:1|3:Horizontal:AxisActive:1")]
    [InlineData(ActionEventKind.AxisInactive, "4:Horizontal:AxisInactive:0|5:Horizontal:AxisInactive:0")]
    [InlineData(ActionEventKind.ButtonJustPressed, "2:Horizontal:ButtonJustPressed:1")]
    [InlineData(ActionEventKind.ButtonJustReleased, "4:Horizontal:ButtonJustReleased:0")]
    public void Handler_RunsInTheFramesOfItsKind_WithTheAxisValue(ActionEventKind kind, string expected)
    {
        var player = StartManager();
        // Registered after frame 1, so the idle axis of that frame leaves no AxisInactive entry in
        // the list.
        player.AddActionHandler("Horizontal", kind, UpdateLoop.Update, Record);

        Assert.Equal(expected.Split('|'), RunKeyScript());
    }

    [Fact]
    public void ActiveAndInactivePair_RunsInEveryFrame_WithTheCurrentValue()
    {
        var player = StartManager();
        player.AddActionHandler("Horizontal", ActionEventKind.AxisActive, UpdateLoop.Update, Record);
        player.AddActionHandler("Horizontal", ActionEventKind.AxisInactive, UpdateLoop.Update, Record);

        _host.Input.Press(Key.LeftArrow);
        _host.RunFrames(1);
        _host.Input.Release(Key.LeftArrow);
        _host.RunFrames(1);

        // One entry per frame shows that the two kinds exclude each other: the left arrow gives -1
        // as active, and its release gives 0 as inactive.
        Assert.Equal(new[] { "2:Horizontal:AxisActive:-1", "3:Horizontal:AxisInactive:0" }, _calls);
    }

    [Fact]
    public void RemoveActionHandler_DropsEveryRegistrationOfThatHandler()
    {
        var player = StartManager();
        player.AddActionHandler("Horizontal", ActionEventKind.AxisActive, UpdateLoop.Update, Record);
        player.AddActionHandler("Horizontal", ActionEventKind.AxisInactive, UpdateLoop.Update, Record);
        player.AddActionHandler("Jump", ActionEventKind.ButtonJustPressed, UpdateLoop.FixedUpdate, Record);
        var kept = 0;
        player.AddActionHandler("Jump", ActionEventKind.ButtonJustPressed, UpdateLoop.Update, _ => kept++);

        // One call drops all three Record registrations, although they differ in action, kind and
        // update loop. The lambda is a different delegate and stays.
        player.RemoveActionHandler(Record);
        _host.Input.Press(Key.Space);
        _host.Input.Press(Key.D);
        _host.RunFrames(3);

        Assert.Empty(_calls);
        // Space stays down for three frames, but the press counts in the first alone, so the kept
        // handler runs once.
        Assert.Equal(1, kept);
    }

    [Fact]
    public void HandlerRemovedByAnEarlierHandler_DoesNotRunThatFrame()
    {
        var player = StartManager();
        // Has to be registered before Record: it runs first and removes Record while the handlers
        // for the same press are still being called.
        player.AddActionHandler("Jump", ActionEventKind.ButtonJustPressed, UpdateLoop.Update, _ => player.RemoveActionHandler(Record));
        player.AddActionHandler("Jump", ActionEventKind.ButtonJustPressed, UpdateLoop.Update, Record);
        // Extends the check to the next frame: the release would add an entry if the removal had
        // covered the pressed kind alone.
        player.AddActionHandler("Jump", ActionEventKind.ButtonJustReleased, UpdateLoop.Update, Record);

        _host.Input.Press(Key.Space);
        _host.RunFrames(1);
        _host.Input.Release(Key.Space);
        _host.RunFrames(1);

        Assert.Empty(_calls);
    }

    [Fact]
    public void FailingHandler_IsLogged_AndLaterHandlersStillRun()
    {
        var player = StartManager();
        _host.ExpectError("handler broke");
        // The throwing handler goes in ahead of Record, so Record's entry proves that the
        // exception did not end the round of calls.
        player.AddActionHandler("Jump", ActionEventKind.ButtonJustPressed, UpdateLoop.Update, _ => throw new InvalidOperationException("handler broke"));
        player.AddActionHandler("Jump", ActionEventKind.ButtonJustPressed, UpdateLoop.Update, Record);

        _host.Input.Press(Key.Space);
        _host.RunFrames(1);

        Assert.Equal(new[] { "2:Jump:ButtonJustPressed:1" }, _calls);
        Assert.Contains("handler broke", _host.LogCapture.Messages(LogLevel.Exception)[0]);
    }

    /// <summary>
    /// Moving 30 pixels to the right gives 3, or 0.1 per pixel, while button 1 is held. Without the
    /// button the same movement arrives as an inactive axis with value 0.
    /// </summary>
    [Theory]
    [InlineData(true, 3f)]
    [InlineData(false, 0f)]
    public void MouseTurnsTheCamera_OnlyWhileTheRightButtonIsHeld(bool held, float expected)
    {
        var player = StartManager();
        var values = new List<float>();
        player.AddActionHandler("RotateHorizontal", ActionEventKind.AxisActive, UpdateLoop.Update, e => values.Add(e.AxisValue));
        player.AddActionHandler("RotateHorizontal", ActionEventKind.AxisInactive, UpdateLoop.Update, e => values.Add(e.AxisValue));
        if (held)
        {
            _host.Input.PressMouse(1);
        }

        _host.Input.MoveMouse(new Vector2(30f, 0f));
        _host.RunFrames(1);

        // Single also fails on zero or two values, so exactly one of the two handlers must have
        // run in the frame.
        Assert.Equal(expected, values.Single(), 4);
    }

    [Fact]
    public void FixedUpdateHandlers_RunOncePerPhysicsStep()
    {
        var player = StartManager();
        var steps = 0;
        // Nothing presses Jump, so its axis is inactive throughout and the handler runs at every
        // physics step. One second at 50 steps means a step of 0.02 s.
        player.AddActionHandler("Jump", ActionEventKind.AxisInactive, UpdateLoop.FixedUpdate, _ => steps++);

        _host.RunSeconds(1);

        Assert.Equal(50, steps);
    }

    [Fact]
    public void WithoutAManager_TheLibraryIsNotReady_AndHasNoPlayer()
    {
        _host.RunFrames(1);

        Assert.False(InputMapper.IsReady);
        Assert.Null(InputMapper.GetPlayer(0));
    }

    [Fact]
    public void OnlyPlayerZeroExists()
    {
        StartManager();

        Assert.Null(InputMapper.GetPlayer(1));
    }

    [Fact]
    public void UnknownActionName_IsRefusedWithTheKnownNames()
    {
        var player = StartManager();

        var error = Assert.Throws<ArgumentException>(() => player.AddActionHandler("Fire", ActionEventKind.AxisActive, UpdateLoop.Update, Record));

        // Compares just the start, because ArgumentException can append the parameter name to its
        // message.
        Assert.StartsWith("No action named \"Fire\"; the map has \"Horizontal\", \"Vertical\", \"RotateHorizontal\", \"RotateVertical\", \"Jump\".", error.Message);
    }

    /// <summary>Adds its handler when enabled, as the game's touch-controls component does.</summary>
    private sealed class JumpListener : Component
    {
        public int Presses;

        /// <summary>
        /// Without a player at this moment the call is skipped and nothing tries again until the
        /// next enable, so the test below depends on the player being available already.
        /// </summary>
        protected override void OnEnable() => InputMapper.GetPlayer(0)?.AddActionHandler("Jump", ActionEventKind.ButtonJustPressed, UpdateLoop.Update, OnJump);

        protected override void OnDisable() => InputMapper.GetPlayer(0)?.RemoveActionHandler(OnJump);

        private void OnJump(ActionEvent e) => Presses++;
    }

    [Fact]
    public void ComponentEnabledBeforeTheManagerWakes_InTheSameScene_StillGetsItsHandlerIn()
    {
        _host.World.Scenes.Register(new SceneDefinition("Level", "Level", b =>
        {
            // The listener's object is created ahead of the manager's; swapping the two would no
            // longer test the early enable.
            b.CreateObject("player").AddComponent<JumpListener>();
            b.CreateObject("input").AddComponent<InputMappingManager>();
        }));
        _host.World.Scenes.Load("Level");
        _host.RunFrames(1);
        var listener = _host.World.FindFirst<JumpListener>()!;

        _host.Input.Press(Key.Space);
        _host.RunFrames(1);
        // Disabling runs OnDisable, which removes the handler. The first press has been counted by
        // then; the second, made after a release so that it is a new press, must leave Presses at
        // 1.
        listener.Enabled = false;
        _host.Input.Release(Key.Space);
        _host.RunFrames(1);
        _host.Input.Press(Key.Space);
        _host.RunFrames(1);

        Assert.Equal(1, listener.Presses);
    }
}
