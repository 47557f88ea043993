using System.Numerics;
using Cindervale.Engine.Input;
using Cindervale.Platform.Movement;
using Cindervale.Platform.Portal;

namespace Tarnveld;

/// <summary>
/// The web build's camera input: on a desktop the mouse while <see cref="mouseButton"/> is held, elsewhere the
/// camera drag area. Holding the button locks the cursor. Nothing at all happens until the portal's SDK is ready.
/// </summary>
public sealed class CameraWebInput : CameraInput
{
    /// <summary>Read only on devices that are not desktops; a missing area gives 0.</summary>
    public CameraInputRectangle? inputRect;

    public string mouseHorizontalAxis = "Mouse X";

    public string mouseVerticalAxis = "Mouse Y";

    public MouseButton mouseButton = MouseButton.Right;

    public bool invertHorizontalInput;

    public bool invertVerticalInput;

    public Vector2 mouseInputMultiplier = new(0.01f, 0.01f);

    /// <summary>Engine mouse-button numbers.</summary>
    public enum MouseButton
    {
        Left = 0,
        Right = 1,
        Middle = 2,
    }

    public override float GetHorizontalCameraInput() =>
        Combine(Input.GetAxisRaw(mouseHorizontalAxis), mouseInputMultiplier.X, RectHorizontal, invertHorizontalInput);

    public override float GetVerticalCameraInput() =>
        Combine(-Input.GetAxisRaw(mouseVerticalAxis), mouseInputMultiplier.Y, RectVertical, invertVerticalInput);

    private float RectHorizontal => IsAlive(inputRect) ? -inputRect.Horizontal : 0f;

    private float RectVertical => IsAlive(inputRect) ? inputRect.Vertical : 0f;

    private float Combine(float mouse, float multiplier, float rect, bool invert)
    {
        var portal = PortalSdk.For(World);
        if (!portal.SdkReady)
        {
            return 0f;
        }
        var held = Input.GetMouseButton((int)mouseButton);
        var value = portal.Environment.IsDesktop ? (held ? mouse : 0f) : rect;
        Input.CursorLock = held ? CursorLockMode.Locked : CursorLockMode.None;
        value *= multiplier;
        if (invert)
        {
            value = -value;
        }
        var timeScale = Time.TimeScale;
        var deltaTime = Time.DeltaTime;
        // The controller multiplies by the frame time again, so mouse turning does not depend on the frame rate.
        return timeScale > 0f && deltaTime > 0f ? value * (timeScale / deltaTime) : 0f;
    }
}
