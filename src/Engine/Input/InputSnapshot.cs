using System.Numerics;

namespace Cindervale.Engine.Input;

/// <summary>
/// Raw device state at one instant, as a back end reports it: held keys and mouse buttons, the
/// mouse position, the wheel movement since the last poll and the fingers that are down.
/// Fixed-size storage, so filling it every frame allocates nothing.
/// </summary>
public sealed class InputSnapshot
{
    /// <summary>Mouse buttons 0 left, 1 right, 2 middle.</summary>
    public const int MouseButtonCount = 3;

    /// <summary>Fingers beyond this many are dropped.</summary>
    public const int MaxTouches = 10;

    internal static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly ulong[] _keys = new ulong[(KeyCount + 63) / 64];
    private readonly bool[] _mouseButtons = new bool[MouseButtonCount];
    private readonly int[] _touchIds = new int[MaxTouches];
    private readonly Vector2[] _touchPositions = new Vector2[MaxTouches];

    /// <summary>
    /// Pixels, origin bottom-left, y up. While the cursor is locked a back end keeps adding the
    /// raw movement to this position, so the frame's mouse delta stays right.
    /// </summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Wheel movement since the previous poll; positive away from the user.</summary>
    public float MouseWheel { get; set; }

    public int TouchCount { get; private set; }

    /// <summary>Marks <paramref name="key"/> held or not. <see cref="Key.None"/> is ignored: it is never held.</summary>
    public void SetKey(Key key, bool held)
    {
        int index = CheckKey(key);
        if (index == 0)
        {
            return;
        }

        ulong bit = 1UL << (index & 63);
        if (held)
        {
            _keys[index >> 6] |= bit;
        }
        else
        {
            _keys[index >> 6] &= ~bit;
        }
    }

    public bool IsKeyHeld(Key key)
    {
        int index = CheckKey(key);
        return (_keys[index >> 6] & (1UL << (index & 63))) != 0;
    }

    public void SetMouseButton(int button, bool held) => _mouseButtons[CheckButton(button)] = held;

    public bool IsMouseButtonHeld(int button) => _mouseButtons[CheckButton(button)];

    /// <summary>
    /// Reports a finger that is down. Returns false, keeping the snapshot as it was, when
    /// <see cref="MaxTouches"/> fingers are already down or <paramref name="fingerId"/> is already listed.
    /// </summary>
    public bool AddTouch(int fingerId, Vector2 position)
    {
        if (TouchCount == MaxTouches || IndexOfTouch(fingerId) >= 0)
        {
            return false;
        }

        _touchIds[TouchCount] = fingerId;
        _touchPositions[TouchCount] = position;
        TouchCount++;
        return true;
    }

    public int GetTouchId(int index) => _touchIds[CheckTouchIndex(index)];

    public Vector2 GetTouchPosition(int index) => _touchPositions[CheckTouchIndex(index)];

    /// <summary>List position of the finger, or -1 when it is not down.</summary>
    public int IndexOfTouch(int fingerId)
    {
        for (int i = 0; i < TouchCount; i++)
        {
            if (_touchIds[i] == fingerId)
            {
                return i;
            }
        }

        return -1;
    }

    internal void SetTouchPosition(int index, Vector2 position) => _touchPositions[CheckTouchIndex(index)] = position;

    /// <summary>Removes a finger, keeping the others in the order they went down.</summary>
    internal void RemoveTouchAt(int index)
    {
        CheckTouchIndex(index);
        TouchCount--;
        Array.Copy(_touchIds, index + 1, _touchIds, index, TouchCount - index);
        Array.Copy(_touchPositions, index + 1, _touchPositions, index, TouchCount - index);
    }

    internal void Clear()
    {
        Array.Clear(_keys);
        Array.Clear(_mouseButtons);
        MousePosition = Vector2.Zero;
        MouseWheel = 0f;
        TouchCount = 0;
    }

    /// <summary>
    /// Adds the keys, buttons and fingers of <paramref name="other"/> to this snapshot's: a back end uses it to report
    /// what went down and up again since its last poll as held for this one frame, so a quick click is not lost.
    /// </summary>
    public void HoldAlso(InputSnapshot other)
    {
        for (int i = 0; i < _keys.Length; i++)
        {
            _keys[i] |= other._keys[i];
        }

        for (int i = 0; i < MouseButtonCount; i++)
        {
            _mouseButtons[i] |= other._mouseButtons[i];
        }

        for (int i = 0; i < other.TouchCount; i++)
        {
            _ = AddTouch(other._touchIds[i], other._touchPositions[i]);
        }
    }

    internal void CopyFrom(InputSnapshot other)
    {
        Array.Copy(other._keys, _keys, _keys.Length);
        Array.Copy(other._mouseButtons, _mouseButtons, MouseButtonCount);
        Array.Copy(other._touchIds, _touchIds, other.TouchCount);
        Array.Copy(other._touchPositions, _touchPositions, other.TouchCount);
        MousePosition = other.MousePosition;
        MouseWheel = other.MouseWheel;
        TouchCount = other.TouchCount;
    }

    private static int CheckKey(Key key)
    {
        int index = (int)key;
        if ((uint)index >= (uint)KeyCount)
        {
            throw new ArgumentOutOfRangeException(nameof(key), key, "Not a defined Key value.");
        }

        return index;
    }

    private static int CheckButton(int button)
    {
        if ((uint)button >= MouseButtonCount)
        {
            throw new ArgumentOutOfRangeException(nameof(button), button, "Mouse buttons are 0 (left), 1 (right) and 2 (middle).");
        }

        return button;
    }

    private int CheckTouchIndex(int index)
    {
        if ((uint)index >= (uint)TouchCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {TouchCount} touches; use an index below that.");
        }

        return index;
    }
}
