using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;

namespace Cindervale.Platform.Movement;

/// <summary>
/// Turns the camera rig's object from a <see cref="CameraInput"/> on the same object: yaw without limit, pitch
/// between -<see cref="upperVerticalLimit"/> (up) and <see cref="lowerVerticalLimit"/> (down) degrees. Every frame
/// <see cref="HandleCameraRotation"/> reads the input and takes a rotation step (<see cref="RotateCamera"/>).
/// </summary>
public class CameraController : Component
{
    private const float Deg2Rad = MathF.PI / 180f;

    /// <summary>Pitch in degrees; positive looks down.</summary>
    public float currentXAngle;

    /// <summary>Yaw in degrees.</summary>
    public float currentYAngle;

    /// <summary>Steepest look up (degrees).</summary>
    public float upperVerticalLimit = 60f;

    /// <summary>Steepest look down (degrees).</summary>
    public float lowerVerticalLimit = 60f;

    /// <summary>Inputs of the last rotation step (the smoothing state).</summary>
    public float oldHorizontalInput;

    public float oldVerticalInput;

    /// <summary>Degrees per second per unit of input.</summary>
    public float cameraSpeed = 250f;

    public bool smoothCameraRotation;

    /// <summary>How fast smoothed input follows the real one (per second).</summary>
    public float cameraSmoothingFactor = 25f;

    /// <summary>The rig's forward and up axes after the last rotation step.</summary>
    public Vector3 facingDirection;

    public Vector3 upwardsDirection;

    protected Transform tr = null!;

    /// <summary>The camera on the rig's object, else the first in its children; none is allowed.</summary>
    protected Camera? cam;

    protected CameraInput? cameraInput;

    /// <summary>Runs at the end of the creation step, for subclasses' own set-up.</summary>
    protected virtual void Setup()
    {
    }

    /// <summary>Reads the camera input and takes a rotation step; every frame.</summary>
    protected virtual void HandleCameraRotation()
    {
        if (cameraInput is null)
        {
            return;
        }
        RotateCamera(cameraInput.GetHorizontalCameraInput(), cameraInput.GetVerticalCameraInput());
    }

    /// <summary>The rotation step: smooth the inputs, turn by them times <see cref="cameraSpeed"/> and the frame time, clamp the pitch, apply.</summary>
    protected void RotateCamera(float newHorizontalInput, float newVerticalInput)
    {
        var dt = Time.DeltaTime;
        if (smoothCameraRotation)
        {
            var t = Math.Clamp(dt * cameraSmoothingFactor, 0f, 1f);
            oldHorizontalInput += (newHorizontalInput - oldHorizontalInput) * t;
            oldVerticalInput += (newVerticalInput - oldVerticalInput) * t;
        }
        else
        {
            oldHorizontalInput = newHorizontalInput;
            oldVerticalInput = newVerticalInput;
        }
        currentXAngle += oldVerticalInput * cameraSpeed * dt;
        currentYAngle += oldHorizontalInput * cameraSpeed * dt;
        currentXAngle = Math.Clamp(currentXAngle, -upperVerticalLimit, lowerVerticalLimit);
        tr.LocalRotation = Quaternion.CreateFromYawPitchRoll(currentYAngle * Deg2Rad, currentXAngle * Deg2Rad, 0f);
        facingDirection = tr.Forward;
        upwardsDirection = tr.Up;
    }

    protected override void Awake()
    {
        tr = Transform;
        cam = GetComponent<Camera>();
        cameraInput = GetComponent<CameraInput>();
        if (cameraInput is null)
        {
            Log.Warning("No camera input script has been attached to this gameobject");
        }
        cam ??= GetComponentInChildren<Camera>();
        var angles = tr.LocalEulerAngles;
        // Euler angles come in 0..360; the pitch limits work on -180..180.
        currentXAngle = Signed(angles.X);
        currentYAngle = angles.Y;
        RotateCamera(0f, 0f);
        Setup();
    }

    protected override void Update() => HandleCameraRotation();

    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
