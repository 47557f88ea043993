using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.UI;

namespace Cindervale.Platform.InputMapping;

/// <summary>
/// Base of the on-screen controls that give a 2-vector on a UI rectangle. The first finger that goes down on the
/// control owns it until lifted; the value feeds the player's <see cref="horizontalAction"/> and
/// <see cref="verticalAction"/>, is raised through <see cref="ValueChanged"/> on every change, and returns to zero
/// when the finger lifts or the control is switched off.
/// </summary>
public abstract class TouchAxisControl : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public int playerId;

    public string horizontalAction;

    public string verticalAction;

    private const int NoPointer = int.MinValue;

    private readonly ActionFeed _horizontal = new();
    private readonly ActionFeed _vertical = new();
    private int _pointerId = NoPointer;

    protected TouchAxisControl(string horizontalAction, string verticalAction)
    {
        this.horizontalAction = horizontalAction;
        this.verticalAction = verticalAction;
    }

    /// <summary>Raised with the new value whenever it changes.</summary>
    public event Action<Vector2>? ValueChanged;

    public Vector2 Value { get; private set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_pointerId != NoPointer)
        {
            return;
        }
        _pointerId = eventData.PointerId;
        OnFingerDown(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.PointerId == _pointerId)
        {
            OnFingerMoved(eventData);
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

    /// <summary>The finger that now owns the control went down.</summary>
    protected virtual void OnFingerDown(PointerEventData eventData)
    {
    }

    /// <summary>The finger that owns the control moved.</summary>
    protected abstract void OnFingerMoved(PointerEventData eventData);

    /// <summary>Every value set, changed or not, before it is raised; for what the control shows of it.</summary>
    protected virtual void ShowValue(Vector2 value)
    {
    }

    protected void SetValue(Vector2 value)
    {
        ShowValue(value);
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
