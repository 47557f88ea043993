using Cindervale.Platform.Movement;

namespace Tarnveld;

/// <summary>Camera input from the on-screen touchpad, through <see cref="RewiredAxes"/>.</summary>
public sealed class MobileCameraInput : CameraInput
{
    public override float GetHorizontalCameraInput() => RewiredAxes.RotationX;

    public override float GetVerticalCameraInput() => RewiredAxes.RotationY;
}
