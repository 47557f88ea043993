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

    public bool IsKeyDown(KeyboardKey key) => Keys.Contains(key);

    public bool IsMouseButtonDown(MouseButton button) => MouseButtons.Contains(button);

    public void SetCursorLocked(bool locked) => CursorLocked = locked;

    public void SetCursorVisible(bool visible) => CursorVisible = visible;
}
