using System.Numerics;
using Cindervale.Engine.Input;
using Raylib_cs;

namespace Cindervale.Desktop.Input;

/// <summary>
/// Fills the engine's input snapshot from the window once per frame and carries the engine's
/// cursor lock and visibility back to the window. With touch emulation, F2 held puts a second finger at the
/// mouse so two-finger gestures can be tried with one mouse (the engine makes the left button finger 0).
/// </summary>
internal sealed class RaylibInputBackend : IInputBackend
{
    /// <summary>Finger id of the F2 finger; the engine's emulated left-button finger is 0.</summary>
    public const int SecondFingerId = 1;

    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private readonly IRawInput raw;
    private readonly bool touchEmulation;
    private InputState? state;
    private bool cursorLocked;
    private bool cursorVisible = true;
    private Vector2 lockedPosition;

    // Locking warps the cursor to the window's centre, and raylib reports that warp as movement one
    // poll later; those polls' deltas are dropped so the camera does not jump when the lock starts.
    private int settlingPolls;

    public RaylibInputBackend(IRawInput raw, bool touchEmulation)
    {
        this.raw = raw ?? throw new ArgumentNullException(nameof(raw));
        this.touchEmulation = touchEmulation;
    }

    /// <summary>The state whose cursor lock this back end follows; set once the world exists.</summary>
    public void Follow(InputState inputState)
    {
        state = inputState ?? throw new ArgumentNullException(nameof(inputState));
        state.TouchEmulation = touchEmulation;
    }

    public void Poll(InputSnapshot snapshot)
    {
        raw.Refresh();
        FollowCursorLock();
        foreach (var (rayKey, key) in KeyMap.Pairs)
        {
            snapshot.SetKey(key, raw.IsKeyDown(rayKey));
        }

        // A key or button that went down and up again within the frame counts as held for this frame.
        for (var pressed = raw.TakePressedKey(); pressed != KeyboardKey.Null; pressed = raw.TakePressedKey())
        {
            if (KeyMap.TryGetEngineKey(pressed, out var key))
            {
                snapshot.SetKey(key, true);
            }
        }

        for (var i = 0; i < Buttons.Length; i++)
        {
            snapshot.SetMouseButton(i, raw.IsMouseButtonDown(Buttons[i]) || raw.WasMouseButtonPressed(Buttons[i]));
        }

        snapshot.MousePosition = MousePosition();
        snapshot.MouseWheel = raw.Wheel;
        if (touchEmulation && raw.IsKeyDown(KeyboardKey.F2))
        {
            _ = snapshot.AddTouch(SecondFingerId, snapshot.MousePosition);
        }
    }

    private Vector2 MousePosition()
    {
        if (cursorLocked)
        {
            // A locked cursor stands still; the position keeps moving by the raw delta so the frame's mouse delta stays right.
            var delta = raw.MouseDelta;
            if (settlingPolls > 0)
            {
                settlingPolls--;
                return lockedPosition;
            }

            lockedPosition += new Vector2(delta.X, -delta.Y);
            return lockedPosition;
        }

        var position = raw.MousePosition;
        return new Vector2(position.X, raw.ScreenHeight - position.Y);
    }

    private void FollowCursorLock()
    {
        // A locked cursor is hidden by the lock itself; the visible flag only matters while it moves freely.
        var locked = state is { CursorLock: CursorLockMode.Locked };
        var visible = state?.CursorVisible ?? true;
        if (!locked && visible != cursorVisible)
        {
            cursorVisible = visible;
            raw.SetCursorVisible(visible);
        }

        if (locked == cursorLocked)
        {
            return;
        }

        if (locked)
        {
            var position = raw.MousePosition;
            lockedPosition = new Vector2(position.X, raw.ScreenHeight - position.Y);
            settlingPolls = 2;
        }

        cursorLocked = locked;
        raw.SetCursorLocked(locked);

        // Unlocking shows the cursor again; hide it once more if the game still wants it hidden.
        if (!locked && !cursorVisible)
        {
            raw.SetCursorVisible(false);
        }
    }
}
