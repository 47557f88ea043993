using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.UI;

namespace Cindervale.Platform.InputMapping;

/// <summary>
/// An on-screen drag area: in a frame in which a finger that went down on it moves, its value is that frame's
/// movement in pixels times <see cref="valueScale"/>, set when pointers are routed (before the frame callbacks) and
/// back to zero after the late callbacks, so every frame step sees exactly this frame's movement. The value feeds the
/// player's <see cref="horizontalAction"/> and <see cref="verticalAction"/> and is raised through
/// <see cref="ValueChanged"/> on every change (so a steady drag raises its movement and zero in turn).
/// </summary>
public sealed class TouchPad : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public int playerId;

    public string horizontalAction = InputActionNames.RotateHorizontal;

    public string verticalAction = InputActionNames.RotateVertical;

    /// <summary>Value per pixel of movement; 0.1 matches the mouse axes.</summary>
    public float valueScale = 0.1f;

    private readonly ActionFeed _horizontal = new();
    private readonly ActionFeed _vertical = new();
    private int _pointerId = NoPointer;

    private const int NoPointer = int.MinValue;

    /// <summary>Raised with the new value whenever it changes.</summary>
    public event Action<Vector2>? ValueChanged;

    public Vector2 Value { get; private set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_pointerId == NoPointer)
        {
            _pointerId = eventData.PointerId;
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.PointerId != _pointerId)
        {
            return;
        }
        SetValue(eventData.Delta * valueScale);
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

    // The UI reports only frames with movement, so a frame's movement ends with the frame.
    protected override void LateUpdate() => SetValue(Vector2.Zero);

    private void SetValue(Vector2 value)
    {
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
