using Cindervale.Engine.Core;
using Cindervale.Platform.Portal;

namespace Tarnveld;

/// <summary>
/// The game's camera controller: on a mobile device it turns by the touch route instead of its own camera input
/// (which it still reads every frame, for the input's side effects), and it stands still while locked.
/// </summary>
public class CameraController : Cindervale.Platform.Movement.CameraController
{
    private static readonly WorldLocal<CameraController> s_instance = new();

    /// <summary>While set the camera keeps its angles; the settings menu sets it while open.</summary>
    internal bool _isCameraLocked;

    /// <summary>The most recently created one.</summary>
    public static CameraController? Instance => s_instance.Value;

    public void LockCamera(bool isLock) => _isCameraLocked = isLock;

    protected override void Awake()
    {
        s_instance.Value = this;
        base.Awake();
    }

    protected override void HandleCameraRotation()
    {
        if (!IsAlive(cameraInput))
        {
            return;
        }
        var horizontal = cameraInput.GetHorizontalCameraInput();
        var vertical = cameraInput.GetVerticalCameraInput();
        if (PortalSdk.For(World).Environment.IsMobile)
        {
            var touch = TouchControls_ManipulateCharacter.Instance;
            if (IsAlive(touch))
            {
                horizontal = touch.GetHorizontalCameraInput();
                vertical = touch.GetVerticalCameraInput();
            }
            else
            {
                Log.Error("CameraController : HandleCameraRotation : TouchControls_ManipulateCharacter.Instance == NULL");
            }
        }
        if (_isCameraLocked)
        {
            return;
        }
        RotateCamera(horizontal, vertical);
    }
}
