using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Input;
using Cindervale.Engine.UI;

namespace Tarnveld;

/// <summary>
/// The camera drag area: while a finger that went down on it moves, its frame movement times
/// <see cref="mobileCameraInputMultiplier"/> is the value. The mouse has no finger id, so it never drives it.
/// </summary>
public sealed class CameraInputRectangle : Component, IPointerDownHandler, IPointerUpHandler
{
    // A jump this long in one frame is a finger lifted and put down elsewhere, not a drag.
    private const float MaxFrameDelta = 125f;

    public Vector2 mobileCameraInputMultiplier = Vector2.One;

    private Vector2 _resultDelta;
    private bool _isPressed;
    private int _fingerId;

    public float Horizontal => _resultDelta.X;

    public float Vertical => _resultDelta.Y;

    public void OnPointerDown(PointerEventData eventData)
    {
        _isPressed = true;
        _fingerId = eventData.PointerId;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _isPressed = false;
        _resultDelta = Vector2.Zero;
    }

    protected override void Update()
    {
        if (!_isPressed)
        {
            return;
        }
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.FingerId != _fingerId || touch.DeltaPosition.Length() > MaxFrameDelta)
            {
                continue;
            }
            _resultDelta = touch.Phase == TouchPhase.Moved ? touch.DeltaPosition * mobileCameraInputMultiplier : Vector2.Zero;
        }
    }
}
