using System.Numerics;
using Cindervale.Engine.UI;

namespace Cindervale.Platform.InputMapping;

/// <summary>
/// An on-screen stick: a finger that goes down on it and moves gives a value from the rectangle's centre (or, when
/// <see cref="floating"/>, from where the finger went down), full (length 1) at <see cref="radius"/> canvas units, and
/// back to zero when lifted. It feeds "Horizontal" and "Vertical" unless told otherwise. An optional
/// <see cref="handle"/> shows the stick.
/// </summary>
public sealed class TouchJoystick : TouchAxisControl
{
    /// <summary>Distance from the centre that gives a full value (canvas units).</summary>
    public float radius = 100f;

    /// <summary>The stick centres where the finger lands, anywhere on the rectangle, instead of at its centre.</summary>
    public bool floating;

    private Vector2 _touchDown;

    /// <summary>A child rectangle moved with the finger, up to <see cref="radius"/> from the centre; may be empty.</summary>
    public RectTransform? handle;

    public TouchJoystick()
        : base(InputActionNames.Horizontal, InputActionNames.Vertical)
    {
    }

    protected override void OnFingerDown(PointerEventData eventData)
    {
        _touchDown = eventData.Position;
        Follow(eventData.Position);
    }

    protected override void OnFingerMoved(PointerEventData eventData) => Follow(eventData.Position);

    protected override void ShowValue(Vector2 value)
    {
        if (handle is not null && IsAlive(handle))
        {
            handle.AnchoredPosition = value * radius;
        }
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
        var offset = (pointer - (floating ? _touchDown : rect.ScreenRect.Center)) / reach;
        var length = offset.Length();
        SetValue(length > 1f ? offset / length : offset);
    }
}
