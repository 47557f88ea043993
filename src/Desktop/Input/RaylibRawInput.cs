using System.Numerics;
using Raylib_cs;

namespace Cindervale.Desktop.Input;

/// <summary>The window's real keyboard and mouse.</summary>
internal sealed class RaylibRawInput : IRawInput
{
    public int ScreenHeight => Raylib.GetScreenHeight();

    public Vector2 MousePosition => Raylib.GetMousePosition();

    public Vector2 MouseDelta => Raylib.GetMouseDelta();

    public float Wheel => Raylib.GetMouseWheelMove();

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public bool IsMouseButtonDown(MouseButton button) => Raylib.IsMouseButtonDown(button);

    public KeyboardKey TakePressedKey() => (KeyboardKey)Raylib.GetKeyPressed();

    public bool WasMouseButtonPressed(MouseButton button) => Raylib.IsMouseButtonPressed(button);

    public void SetCursorVisible(bool visible)
    {
        if (visible)
        {
            Raylib.ShowCursor();
        }
        else
        {
            Raylib.HideCursor();
        }
    }

    public void SetCursorLocked(bool locked)
    {
        if (locked)
        {
            Raylib.DisableCursor();
        }
        else
        {
            Raylib.EnableCursor();
        }
    }
}
