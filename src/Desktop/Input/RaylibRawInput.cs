using System.Numerics;
using Raylib_cs;

namespace Cindervale.Desktop.Input;

/// <summary>The window's real keyboard and mouse, with the X server's own button presses where it offers them.</summary>
internal sealed class RaylibRawInput : IRawInput, IDisposable
{
    private X11ButtonPresses? presses;

    // A press counts for this window only while the pointer is over it and the window has the focus.
    public void Refresh() => presses?.Collect(count: Raylib.IsCursorOnScreen() && Raylib.IsWindowFocused());

    public int ScreenHeight => Raylib.GetScreenHeight();

    public Vector2 MousePosition => Raylib.GetMousePosition();

    public Vector2 MouseDelta => Raylib.GetMouseDelta();

    public float Wheel => Raylib.GetMouseWheelMove();

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public bool IsMouseButtonDown(MouseButton button) => Raylib.IsMouseButtonDown(button);

    public KeyboardKey TakePressedKey() => (KeyboardKey)Raylib.GetKeyPressed();

    public bool WasMouseButtonPressed(MouseButton button)
    {
        if (Raylib.IsMouseButtonPressed(button))
        {
            return true;
        }

        // The engine numbers the buttons 0 left, 1 right, 2 middle; a switch, as the first frame asks and a library search would be compiled then.
        var index = button switch { MouseButton.Left => 0, MouseButton.Right => 1, MouseButton.Middle => 2, _ => -1 };
        return presses is not null && index >= 0 && presses.WasPressed(index);
    }

    /// <summary>
    /// Starts listening to the X server's own button presses; call once, after the first frame is shown (opening the
    /// connection is a wait the window should not have before it shows, and nothing can be clicked before it does).
    /// </summary>
    public void ListenForButtonPresses() => presses ??= X11ButtonPresses.TryOpen();

    public void Dispose() => presses?.Dispose();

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
