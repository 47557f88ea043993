using System.Numerics;
using Raylib_cs;

namespace Cindervale.Desktop.Input;

/// <summary>The raylib calls the input back end reads, behind an interface so a test can play them back.</summary>
internal interface IRawInput
{
    /// <summary>Takes in what arrived since the last frame; called first in every poll.</summary>
    void Refresh();

    /// <summary>Window height in pixels, to turn raylib's top-left origin into the engine's bottom-left one.</summary>
    int ScreenHeight { get; }

    /// <summary>Pixels, origin top-left, y down.</summary>
    Vector2 MousePosition { get; }

    /// <summary>Pixels moved since the last frame, y down.</summary>
    Vector2 MouseDelta { get; }

    /// <summary>Wheel steps this frame; positive away from the user.</summary>
    float Wheel { get; }

    bool IsKeyDown(KeyboardKey key);

    bool IsMouseButtonDown(MouseButton button);

    /// <summary>
    /// The next key that went down since the last frame, in order, or <see cref="KeyboardKey.Null"/> when none is left;
    /// it is listed even when it is up again, so a key tapped within one frame is not lost.
    /// </summary>
    KeyboardKey TakePressedKey();

    /// <summary>Whether the button went down since the last frame, even if it is up again by now.</summary>
    bool WasMouseButtonPressed(MouseButton button);

    /// <summary>Hides the cursor and keeps it in the window (true), or gives it back (false).</summary>
    void SetCursorLocked(bool locked);

    /// <summary>Shows or hides the cursor over the window without locking it.</summary>
    void SetCursorVisible(bool visible);
}
