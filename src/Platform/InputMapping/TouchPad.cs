using System.Numerics;
using Cindervale.Engine.UI;

namespace Cindervale.Platform.InputMapping;

/// <summary>
/// An on-screen drag area: in a frame in which the finger that went down on it moves, its value is that frame's
/// movement in pixels per second of real time times <see cref="valueScale"/>, set when pointers are routed (before the
/// frame callbacks) and back to zero after the late callbacks, so every frame step sees exactly this frame's movement
/// (a steady drag raises its movement and zero in turn). A reader that turns by value times the frame time, as the
/// camera controller does, thus turns by the distance dragged whatever the frame rate. It feeds "RotateHorizontal"
/// and "RotateVertical" unless told otherwise.
/// </summary>
public sealed class TouchPad : TouchAxisControl
{
    /// <summary>Value per pixel per second of movement.</summary>
    public float valueScale = 0.1f;

    public TouchPad()
        : base(InputActionNames.RotateHorizontal, InputActionNames.RotateVertical)
    {
    }

    protected override void OnFingerMoved(PointerEventData eventData)
    {
        var frameSeconds = Time.UnscaledDeltaTime;
        SetValue(frameSeconds > 0f ? eventData.Delta * (valueScale / frameSeconds) : Vector2.Zero);
    }

    // The UI reports only frames with movement, so a frame's movement ends with the frame.
    protected override void LateUpdate() => SetValue(Vector2.Zero);
}
