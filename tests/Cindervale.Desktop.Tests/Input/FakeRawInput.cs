using System.Numerics;
using Cindervale.Desktop.Input;
using Raylib_cs;

namespace Cindervale.Desktop.Tests.Input;

/// <summary>Raw window input set by the test, as raylib would report it.</summary>
internal sealed class FakeRawInput : IRawInput
{
    public HashSet<KeyboardKey> Keys { get; } = [];

    public HashSet<MouseButton> MouseButtons { get; } = [];

    public int ScreenHeight { get; set; } = 720;

    public Vector2 MousePosition { get; set; }

    public Vector2 MouseDelta { get; set; }

    public float Wheel { get; set; }

    public bool? CursorLocked { get; private set; }

    public bool CursorVisible { get; private set; } = true;

    public void Refresh()
    {
    }

    public bool IsKeyDown(KeyboardKey key) => Keys.Contains(key);

    public bool IsMouseButtonDown(MouseButton button) => MouseButtons.Contains(button);

    /// <summary>Keys that went down since the last frame, taken one by one.</summary>
    public Queue<KeyboardKey> PressedKeys { get; } = new();

    /// <summary>Buttons that went down since the last frame.</summary>
    public HashSet<MouseButton> PressedButtons { get; } = [];

    public KeyboardKey TakePressedKey() => PressedKeys.TryDequeue(out var key) ? key : KeyboardKey.Null;

    public bool WasMouseButtonPressed(MouseButton button) => PressedButtons.Contains(button);

    public void SetCursorLocked(bool locked) => CursorLocked = locked;

    public void SetCursorVisible(bool visible) => CursorVisible = visible;
}
