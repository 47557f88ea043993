using System.Numerics;

namespace Cindervale.Engine.Input;

/// <summary>
/// A back end driven by code, for tests: what is pressed stays pressed until released, and the
/// next frame's <see cref="InputState.BeginFrame"/> sees it. A press released again before the next frame
/// is still seen by that frame, as held, like a quick click in the window.
/// </summary>
public sealed class ScriptedInputBackend : IInputBackend
{
    private readonly InputSnapshot _held = new();
    private readonly InputSnapshot _pressedSincePoll = new();
    private float _pendingWheel;

    public void Press(Key key)
    {
        _held.SetKey(key, true);
        _pressedSincePoll.SetKey(key, true);
    }

    public void Release(Key key) => _held.SetKey(key, false);

    /// <param name="button">0 left, 1 right, 2 middle.</param>
    public void PressMouse(int button)
    {
        _held.SetMouseButton(button, true);
        _pressedSincePoll.SetMouseButton(button, true);
    }

    public void ReleaseMouse(int button) => _held.SetMouseButton(button, false);

    /// <summary>Pixels, origin bottom-left, y up.</summary>
    public void MoveMouse(Vector2 position) => _held.MousePosition = position;

    /// <summary>Adds wheel movement that the next frame reports once.</summary>
    public void Scroll(float amount) => _pendingWheel += amount;

    public void TouchDown(int fingerId, Vector2 position)
    {
        if (_held.IndexOfTouch(fingerId) >= 0)
        {
            throw new InvalidOperationException($"Finger {fingerId} is already down; lift it with TouchUp first.");
        }

        if (!_held.AddTouch(fingerId, position))
        {
            throw new InvalidOperationException($"At most {InputSnapshot.MaxTouches} fingers can be down at once.");
        }

        _ = _pressedSincePoll.AddTouch(fingerId, position);
    }

    public void TouchMove(int fingerId, Vector2 position)
    {
        _held.SetTouchPosition(IndexOfDownFinger(fingerId), position);
        int unpolled = _pressedSincePoll.IndexOfTouch(fingerId);
        if (unpolled >= 0)
        {
            _pressedSincePoll.SetTouchPosition(unpolled, position);
        }
    }

    public void TouchUp(int fingerId) => _held.RemoveTouchAt(IndexOfDownFinger(fingerId));

    public void Poll(InputSnapshot snapshot)
    {
        snapshot.CopyFrom(_held);
        snapshot.HoldAlso(_pressedSincePoll);
        _pressedSincePoll.Clear();
        snapshot.MouseWheel = _pendingWheel;
        _pendingWheel = 0f;
    }

    private int IndexOfDownFinger(int fingerId)
    {
        int index = _held.IndexOfTouch(fingerId);
        return index >= 0 ? index : throw new InvalidOperationException($"Finger {fingerId} is not down; put it down with TouchDown first.");
    }
}
