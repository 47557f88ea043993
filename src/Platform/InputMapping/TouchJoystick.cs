using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.UI;

namespace Cindervale.Platform.InputMapping;

/// <summary>
/// An on-screen stick on a UI rectangle: a finger that goes down on it and moves gives a value from the
/// rectangle's centre, full (length 1) at <see cref="radius"/> canvas units, and back to zero when lifted.
/// The value feeds the player's <see cref="horizontalAction"/> and <see cref="verticalAction"/> and is raised
/// through <see cref="ValueChanged"/> on every change. An optional <see cref="handle"/> shows the stick.
/// </summary>
public sealed class TouchJoystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public int playerId;

    public string horizontalAction = InputActionNames.Horizontal;

    public string verticalAction = InputActionNames.Vertical;

    /// <summary>Distance from the centre that gives a full value (canvas units).</summary>
    public float radius = 100f;

    /// <summary>A child rectangle moved with the finger, up to <see cref="radius"/> from the centre; may be empty.</summary>
    public RectTransform? handle;

    private readonly ActionFeed _horizontal = new();
    private readonly ActionFeed _vertical = new();
    private int _pointerId = NoPointer;

    private const int NoPointer = int.MinValue;

    /// <summary>Raised with the new value (each axis -1..1) whenever it changes.</summary>
    public event Action<Vector2>? ValueChanged;

    public Vector2 Value { get; private set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_pointerId != NoPointer)
        {
            return;
        }
        _pointerId = eventData.PointerId;
        Follow(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.PointerId == _pointerId)
        {
            Follow(eventData.Position);
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.PointerId == _pointerId)
        {
            _pointerId = NoPointer;
            SetValue(Vector2.Zero);
        }
    }

    protected override void OnEnable()
    {
        _horizontal.Connect(playerId, horizontalAction);
        _vertical.Connect(playerId, verticalAction);
    }

    protected override void OnDisable()
    {
        _horizontal.Disconnect();
        _vertical.Disconnect();
        _pointerId = NoPointer;
        SetValue(Vector2.Zero);
    }

    private void Follow(Vector2 pointer)
    {
        var rect = GetComponent<RectTransform>();
        if (rect is null)
        {
            return;
        }
        var scale = rect.Canvas?.ScaleFactor ?? 1f;
        var reach = MathF.Max(radius, 1e-3f) * scale;
        var offset = (pointer - rect.ScreenRect.Center) / reach;
        var length = offset.Length();
        SetValue(length > 1f ? offset / length : offset);
    }

    private void SetValue(Vector2 value)
    {
        if (handle is not null && IsAlive(handle))
        {
            handle.AnchoredPosition = value * radius;
        }
        if (value == Value)
        {
            return;
        }
        Value = value;
        _horizontal.Value = value.X;
        _vertical.Value = value.Y;
        ValueChanged?.Invoke(value);
    }
}
