using System.Diagnostics;
using System.Numerics;

namespace Cindervale.Engine.Input;

/// <summary>
/// What the player's devices did this frame: held keys and buttons with the frame they went down
/// or up, the mouse, the named axes and buttons, and the touches. The frame loop calls
/// <see cref="BeginFrame"/> once at the very start of each frame; every read in between sees the same state.
/// </summary>
public sealed class InputState
{
    /// <summary>"Mouse X"/"Mouse Y" per pixel of mouse movement.</summary>
    public const float MouseAxisScale = 0.1f;

    /// <summary>How fast the smoothed keyboard axes move toward their target, in units per second.</summary>
    public const float KeyAxisSpeed = 3f;

    private const string KnownAxes = "\"Horizontal\", \"Vertical\", \"Mouse X\", \"Mouse Y\"";
    private const string KnownButtons = "\"Jump\"";
    private const int EmulatedFingerId = 0;

    private readonly IInputBackend _backend;
    private InputSnapshot _current = new();
    private InputSnapshot _previous = new();

    // Current fingers plus those that ended this frame.
    private readonly Touch[] _touches = new Touch[InputSnapshot.MaxTouches * 2];
    private int _touchCount;
    private bool _emulatedFingerDown;

    private bool _polledOnce;
    private float _horizontalRaw;
    private float _verticalRaw;
    private float _horizontal;
    private float _vertical;

    public InputState(IInputBackend backend)
    {
        _backend = backend ?? throw new ArgumentNullException(nameof(backend));
    }

    /// <summary>Read by the back end every frame.</summary>
    public CursorLockMode CursorLock { get; set; }

    /// <summary>Read by the back end every frame.</summary>
    public bool CursorVisible { get; set; } = true;

    /// <summary>When on, the left mouse button held down is reported as finger 0 at the mouse position.</summary>
    public bool TouchEmulation { get; set; }

    /// <summary>Pixels, origin bottom-left, y up.</summary>
    public Vector2 MousePosition => _current.MousePosition;

    /// <summary>Mouse movement since the previous frame, in pixels; zero in the first frame.</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel movement this frame; positive away from the user.</summary>
    public float MouseWheel => _current.MouseWheel;

    public int TouchCount => _touchCount;

    public bool GetKey(Key key) => _current.IsKeyHeld(key);

    public bool GetKeyDown(Key key) => _current.IsKeyHeld(key) && !_previous.IsKeyHeld(key);

    public bool GetKeyUp(Key key) => !_current.IsKeyHeld(key) && _previous.IsKeyHeld(key);

    /// <param name="button">0 left, 1 right, 2 middle.</param>
    public bool GetMouseButton(int button) => _current.IsMouseButtonHeld(button);

    public bool GetMouseButtonDown(int button) => _current.IsMouseButtonHeld(button) && !_previous.IsMouseButtonHeld(button);

    public bool GetMouseButtonUp(int button) => !_current.IsMouseButtonHeld(button) && _previous.IsMouseButtonHeld(button);

    /// <summary>
    /// "Horizontal" and "Vertical": -1, 0 or 1 from the keys held. "Mouse X" and "Mouse Y":
    /// the frame's mouse movement in pixels times <see cref="MouseAxisScale"/>.
    /// </summary>
    /// <exception cref="ArgumentException">The name is not one of the four axes.</exception>
    public float GetAxisRaw(string axisName) => axisName switch
    {
        "Horizontal" => _horizontalRaw,
        "Vertical" => _verticalRaw,
        "Mouse X" => MouseDelta.X * MouseAxisScale,
        "Mouse Y" => MouseDelta.Y * MouseAxisScale,
        _ => throw UnknownName("axis", axisName, KnownAxes, nameof(axisName)),
    };

    /// <summary>
    /// Like <see cref="GetAxisRaw"/>, but "Horizontal" and "Vertical" glide toward the keys' value at
    /// <see cref="KeyAxisSpeed"/> units per second of real time, and jump to 0 first when the keys reverse.
    /// </summary>
    /// <exception cref="ArgumentException">The name is not one of the four axes.</exception>
    public float GetAxis(string axisName) => axisName switch
    {
        "Horizontal" => _horizontal,
        "Vertical" => _vertical,
        _ => GetAxisRaw(axisName),
    };

    /// <summary>"Jump" is held (Space).</summary>
    /// <exception cref="ArgumentException">The name is not a known button.</exception>
    public bool GetButton(string buttonName) => GetKey(ButtonKey(buttonName));

    public bool GetButtonDown(string buttonName) => GetKeyDown(ButtonKey(buttonName));

    public bool GetButtonUp(string buttonName) => GetKeyUp(ButtonKey(buttonName));

    /// <summary>Touches in the order their fingers went down, then those that ended this frame.</summary>
    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)_touchCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {_touchCount} touches this frame; use an index below TouchCount.");
        }

        return _touches[index];
    }

    /// <summary>Polls the back end and works out this frame's edges, axes and touches.</summary>
    internal void BeginFrame(float unscaledDeltaTime)
    {
        Debug.Assert(unscaledDeltaTime >= 0f, "Frame time must not be negative.");

        (_previous, _current) = (_current, _previous);
        _current.Clear();
        _backend.Poll(_current);

        MouseDelta = _polledOnce ? _current.MousePosition - _previous.MousePosition : Vector2.Zero;
        _polledOnce = true;

        bool wasEmulated = _emulatedFingerDown;
        _emulatedFingerDown = TouchEmulation
            && _current.IsMouseButtonHeld(0)
            && _current.AddTouch(EmulatedFingerId, _current.MousePosition);
        UpdateTouches(wasEmulated && !TouchEmulation);

        _horizontalRaw = KeyAxis(Key.D, Key.RightArrow, Key.A, Key.LeftArrow);
        _verticalRaw = KeyAxis(Key.W, Key.UpArrow, Key.S, Key.DownArrow);
        _horizontal = Smooth(_horizontal, _horizontalRaw, unscaledDeltaTime);
        _vertical = Smooth(_vertical, _verticalRaw, unscaledDeltaTime);
    }

    private void UpdateTouches(bool emulationSwitchedOff)
    {
        _touchCount = 0;
        for (int i = 0; i < _current.TouchCount; i++)
        {
            int id = _current.GetTouchId(i);
            Vector2 position = _current.GetTouchPosition(i);
            int before = _previous.IndexOfTouch(id);
            Vector2 delta = before < 0 ? Vector2.Zero : position - _previous.GetTouchPosition(before);
            TouchPhase phase = before < 0 ? TouchPhase.Began
                : delta == Vector2.Zero ? TouchPhase.Stationary
                : TouchPhase.Moved;
            _touches[_touchCount++] = new Touch(id, position, delta, phase);
        }

        for (int i = 0; i < _previous.TouchCount; i++)
        {
            int id = _previous.GetTouchId(i);
            if (_current.IndexOfTouch(id) >= 0)
            {
                continue;
            }

            TouchPhase phase = emulationSwitchedOff && id == EmulatedFingerId ? TouchPhase.Canceled : TouchPhase.Ended;
            _touches[_touchCount++] = new Touch(id, _previous.GetTouchPosition(i), Vector2.Zero, phase);
        }
    }

    private float KeyAxis(Key positive, Key positiveAlt, Key negative, Key negativeAlt)
    {
        float value = 0f;
        if (_current.IsKeyHeld(positive) || _current.IsKeyHeld(positiveAlt))
        {
            value += 1f;
        }

        if (_current.IsKeyHeld(negative) || _current.IsKeyHeld(negativeAlt))
        {
            value -= 1f;
        }

        return value;
    }

    private static float Smooth(float value, float target, float deltaTime)
    {
        if (target != 0f && value != 0f && MathF.Sign(target) != MathF.Sign(value))
        {
            value = 0f;
        }

        float step = KeyAxisSpeed * deltaTime;
        return MathF.Abs(target - value) <= step ? target : value + MathF.Sign(target - value) * step;
    }

    private static Key ButtonKey(string buttonName) => buttonName switch
    {
        "Jump" => Key.Space,
        _ => throw UnknownName("button", buttonName, KnownButtons, nameof(buttonName)),
    };

    private static ArgumentException UnknownName(string kind, string? name, string known, string parameter) =>
        name is null
            ? new ArgumentNullException(parameter, $"An input {kind} name is required. Known: {known}.")
            : new ArgumentException($"Unknown input {kind} \"{name}\". Known: {known}.", parameter);
}
