using Cindervale.Engine.Core;

namespace Cindervale.Platform.Movement;

/// <summary>Where a camera controller reads its turn input: one component on the camera rig's object.</summary>
public abstract class CameraInput : Component
{
    /// <summary>Yaw input; the controller turns by it times its speed and the frame time.</summary>
    public abstract float GetHorizontalCameraInput();

    /// <summary>Pitch input; positive turns the view down.</summary>
    public abstract float GetVerticalCameraInput();
}
