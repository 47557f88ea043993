/*
 * Drives RaylibInputBackend from a FakeRawInput and compares the resulting InputState with one
 * produced by ScriptedInputBackend, which serves as the reference. Both go through a real World
 * and GameLoop, so the engine's own handling of axes, buttons and touches is included. The cursor
 * tests look the other way, at what the engine's cursor settings make the backend do to the
 * window. A RaylibInputBackend is told to Follow its world's Input before the first frame.
 */
using System.Numerics;
using Cindervale.Desktop.Input;
using Cindervale.Engine.Core;
using Cindervale.Engine.Input;
using Cindervale.Engine.Storage;
using Raylib_cs;

namespace Cindervale.Desktop.Tests.Input;

public sealed class RaylibInputBackendTests : IDisposable
{
    // Worlds read their settings from the data folder; keep them off the real home folder.
    private readonly DataFolder data = new(Directory.CreateTempSubdirectory("cindervale-input-").FullName);

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case has its own
    /// folder and removes it afterwards.
    /// </summary>
    public void Dispose() => Directory.Delete(data.Path, recursive: true);

    /// <summary>
    /// Each row holds a name for failure messages, the raw keys and buttons held, and the engine
    /// keys and button numbers they should become. Kp5 and the side button have no counterpart in
    /// the last row, so nothing is expected of them.
    /// </summary>
    public static TheoryData<string, KeyboardKey[], MouseButton[], Key[], int[]> Events => new()
    {
        { "letters", [KeyboardKey.W, KeyboardKey.D], [], [Key.W, Key.D], [] },
        { "arrows", [KeyboardKey.Up, KeyboardKey.Left], [], [Key.UpArrow, Key.LeftArrow], [] },
        { "opposite keys cancel", [KeyboardKey.A, KeyboardKey.Right], [], [Key.A, Key.RightArrow], [] },
        { "jump and modifiers", [KeyboardKey.Space, KeyboardKey.LeftShift, KeyboardKey.RightControl, KeyboardKey.LeftAlt], [], [Key.Space, Key.LeftShift, Key.RightControl, Key.LeftAlt], [] },
        { "digits and function keys", [KeyboardKey.Zero, KeyboardKey.Nine, KeyboardKey.F1, KeyboardKey.F12], [], [Key.Alpha0, Key.Alpha9, Key.F1, Key.F12], [] },
        { "editing keys", [KeyboardKey.Escape, KeyboardKey.Enter, KeyboardKey.Tab, KeyboardKey.Backspace], [], [Key.Escape, Key.Enter, Key.Tab, Key.Backspace], [] },
        { "mouse buttons", [], [MouseButton.Left, MouseButton.Right, MouseButton.Middle], [], [0, 1, 2] },
        { "unmapped key", [KeyboardKey.Kp5], [MouseButton.Side], [], [] },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Poll_GivesTheSameInputState_AsTheScriptedBackend(string name, KeyboardKey[] rayKeys, MouseButton[] rayButtons, Key[] keys, int[] buttons)
    {
        var raw = new FakeRawInput { MousePosition = new Vector2(100f, 20f), Wheel = 1.5f };
        raw.Keys.UnionWith(rayKeys);
        raw.MouseButtons.UnionWith(rayButtons);
        var scripted = new ScriptedInputBackend();
        foreach (var key in keys)
        {
            scripted.Press(key);
        }

        foreach (var button in buttons)
        {
            scripted.PressMouse(button);
        }

        // raylib counts y down from the top of the window and the engine counts up from the
        // bottom: with the fake's height of 720, a raw y of 20 becomes 720 - 20 = 700.
        scripted.MoveMouse(new Vector2(100f, 700f));
        scripted.Scroll(1.5f);

        var fromRaylib = RunOneFrame(new RaylibInputBackend(raw, touchEmulation: false));
        var fromScript = RunOneFrame(scripted);

        AssertSameState(name, fromScript, fromRaylib);
    }

    [Fact]
    public void Poll_ReportsFingers0And1_WhenTouchIsEmulated_AndF2IsHeldWithTheLeftButton()
    {
        var raw = new FakeRawInput { MousePosition = new Vector2(300f, 100f) };
        raw.MouseButtons.Add(MouseButton.Left);
        raw.Keys.Add(KeyboardKey.F2);
        var scripted = new ScriptedInputBackend();
        scripted.PressMouse(0);
        scripted.Press(Key.F2);
        scripted.MoveMouse(new Vector2(300f, 620f));
        // Only the second finger is scripted, at the cursor's place (720 - 100 = 620). The first
        // one comes from the held left button, through the engine's touch emulation.
        scripted.TouchDown(RaylibInputBackend.SecondFingerId, new Vector2(300f, 620f));

        var fromRaylib = RunOneFrame(new RaylibInputBackend(raw, touchEmulation: true), touchEmulation: true);
        var fromScript = RunOneFrame(scripted, touchEmulation: true);

        AssertSameState("two fingers", fromScript, fromRaylib);
        Assert.Equal(2, fromRaylib.TouchCount);
        // The order matters: the finger the backend reports comes first, and the one made from the
        // mouse follows.
        Assert.Equal([1, 0], [fromRaylib.GetTouch(0).FingerId, fromRaylib.GetTouch(1).FingerId]);
    }

    [Fact]
    public void Poll_KeepsAKeyAndAButton_PressedAndReleasedWithinTheFrame_AsTheScriptedBackendDoes()
    {
        var raw = new FakeRawInput();
        // The set of held keys stays empty, as if the tap had ended before the poll; only the
        // queue and the pressed buttons still tell of it. Kp5 has no engine key and must leave no
        // trace.
        raw.PressedKeys.Enqueue(KeyboardKey.Space);
        raw.PressedKeys.Enqueue(KeyboardKey.Kp5);
        raw.PressedButtons.Add(MouseButton.Left);
        var scripted = new ScriptedInputBackend();
        scripted.Press(Key.Space);
        scripted.Release(Key.Space);
        scripted.PressMouse(0);
        scripted.ReleaseMouse(0);
        // The fake's mouse rests at raw (0, 0), the top left corner, which is y = 720 for the
        // engine.
        scripted.MoveMouse(new Vector2(0f, 720f));

        var fromRaylib = RunOneFrame(new RaylibInputBackend(raw, touchEmulation: false));
        var fromScript = RunOneFrame(scripted);

        AssertSameState("tapped", fromScript, fromRaylib);
        // Checked apart from the comparison, which would also pass if both backends had lost the
        // tap.
        Assert.True(fromRaylib.GetKeyDown(Key.Space));
        Assert.True(fromRaylib.GetMouseButtonDown(0));
    }

    [Fact]
    public void Poll_IgnoresF2_WithoutTouchEmulation()
    {
        var raw = new FakeRawInput();
        raw.Keys.Add(KeyboardKey.F2);

        var state = RunOneFrame(new RaylibInputBackend(raw, touchEmulation: false));

        // F2 still arrives as an ordinary key; only the second finger depends on emulation.
        Assert.True(state.GetKey(Key.F2));
        Assert.Equal(0, state.TouchCount);
    }

    [Fact]
    public void Poll_LocksTheWindowCursor_IgnoresTheWarp_ThenMovesByTheRawDelta()
    {
        var raw = new FakeRawInput { MousePosition = new Vector2(640f, 360f) };
        var backend = new RaylibInputBackend(raw, touchEmulation: false);
        var world = new World(new WorldOptions { InputBackend = backend, DataFolder = data });
        backend.Follow(world.Input);
        var loop = new GameLoop(world, new TestClock());
        loop.RunFrame();

        world.Input.CursorLock = CursorLockMode.Locked;
        raw.MouseDelta = new Vector2(5f, 2f);
        loop.RunFrame();
        Assert.True(raw.CursorLocked);
        // The raw movement of the frame that locks the cursor is dropped as well.
        Assert.Equal(Vector2.Zero, world.Input.MouseDelta);

        // raylib reports the jump to the window's centre as movement on the next frame.
        raw.MouseDelta = new Vector2(-300f, 200f);
        loop.RunFrame();
        Assert.Equal(Vector2.Zero, world.Input.MouseDelta);

        raw.MouseDelta = new Vector2(5f, 2f);
        loop.RunFrame();
        // From here the raw movement passes through with y turned round: 2 down becomes -2.
        Assert.Equal(new Vector2(5f, -2f), world.Input.MouseDelta);

        world.Input.CursorLock = CursorLockMode.None;
        loop.RunFrame();
        // The fake's value is null until the backend sets it, and Assert.False refuses null, so
        // the backend must really have released the cursor.
        Assert.False(raw.CursorLocked);
    }

    [Fact]
    public void Poll_HidesTheWindowCursor_WhileTheEngineHidesIt()
    {
        var raw = new FakeRawInput();
        var backend = new RaylibInputBackend(raw, touchEmulation: false);
        var world = new World(new WorldOptions { InputBackend = backend, DataFolder = data });
        backend.Follow(world.Input);
        var loop = new GameLoop(world, new TestClock());

        // Set before the frame, because the backend passes the wish on to the window while the
        // frame runs.
        world.Input.CursorVisible = false;
        loop.RunFrame();
        Assert.False(raw.CursorVisible);

        world.Input.CursorVisible = true;
        loop.RunFrame();
        Assert.True(raw.CursorVisible);
    }

    /// <summary>
    /// Builds a fresh world around the backend, runs a single frame and returns that world's input
    /// state. Emulation is set before the frame so that the poll already sees it.
    /// </summary>
    private InputState RunOneFrame(IInputBackend backend, bool touchEmulation = false)
    {
        var world = new World(new WorldOptions { InputBackend = backend, DataFolder = data });
        if (backend is RaylibInputBackend raylib)
        {
            raylib.Follow(world.Input);
        }

        world.Input.TouchEmulation = touchEmulation;
        new GameLoop(world, new TestClock()).RunFrame();
        return world.Input;
    }

    /// <summary>
    /// Compares held keys, mouse buttons, axes, the Jump button, pointer, wheel and touches. Axes
    /// are compared without tolerance, since the same engine code works them out on both sides.
    /// </summary>
    private static void AssertSameState(string name, InputState expected, InputState actual)
    {
        foreach (var key in Enum.GetValues<Key>())
        {
            // Comparing inside Assert.True lets the failure message name the row and the key.
            Assert.True(expected.GetKey(key) == actual.GetKey(key), $"{name}: key {key}");
        }

        for (var button = 0; button < InputSnapshot.MouseButtonCount; button++)
        {
            Assert.True(expected.GetMouseButton(button) == actual.GetMouseButton(button), $"{name}: mouse button {button}");
        }

        foreach (var axis in new[] { "Horizontal", "Vertical", "Mouse X", "Mouse Y" })
        {
            Assert.True(expected.GetAxisRaw(axis) == actual.GetAxisRaw(axis), $"{name}: axis {axis}");
        }

        Assert.Equal(expected.GetButton("Jump"), actual.GetButton("Jump"));
        Assert.Equal(expected.MousePosition, actual.MousePosition);
        Assert.Equal(expected.MouseWheel, actual.MouseWheel);
        // The counts are compared first, so the loop below never asks for a touch the actual state
        // lacks.
        Assert.Equal(expected.TouchCount, actual.TouchCount);
        for (var i = 0; i < expected.TouchCount; i++)
        {
            Assert.Equal(expected.GetTouch(i), actual.GetTouch(i));
        }
    }
}
