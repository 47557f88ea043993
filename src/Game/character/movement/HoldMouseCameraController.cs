namespace Tarnveld;

/// <summary>A camera controller that turns only while the left mouse button is held.</summary>
public sealed class HoldMouseCameraController : CameraController
{
    private const int LeftMouseButton = 0;

    protected override void HandleCameraRotation()
    {
        if (Input.GetMouseButton(LeftMouseButton))
        {
            base.HandleCameraRotation();
        }
    }
}
