using System.Numerics;
using Cindervale.Engine.Core;
using Sources.Core.Save.Data;
using Tarnveld.Sensitivity;

namespace Tarnveld;

/// <summary>Entry points for the on-screen touchpad's and joystick's value events; writes <see cref="RewiredAxes"/>.</summary>
public sealed class TouchpadAxesEnterer : Component
{
    private readonly SaverSensitivity _saverSensitivity = new(new JsonSaverData<SensitivityData>());

    /// <summary>Camera drag: scaled by the stored touch sensitivity, read anew each call so a slider change applies at once; vertical inverted.</summary>
    public void EnterTouchpad(Vector2 input)
    {
        var sensitivity = _saverSensitivity.LoadData().SensitivityMobile;
        RewiredAxes.RotationX = input.X * sensitivity;
        RewiredAxes.RotationY = -input.Y * sensitivity;
    }

    /// <summary>Stick value, unscaled.</summary>
    public void EnterJoystick(Vector2 input)
    {
        RewiredAxes.MoveX = input.X;
        RewiredAxes.MoveY = input.Y;
    }
}
