using System.Numerics;
using Cindervale.Platform.Movement;

namespace Tarnveld;

/// <summary>What the character's feedback reads from its controller.</summary>
internal static class ControllerMotion
{
    /// <summary>
    /// The controller's velocity, or zero while the controller is off: a dead or climbing character's walker
    /// keeps its last velocity, which must not sound as a fall or as steps.
    /// </summary>
    public static Vector3 Velocity(Controller controller) => controller.IsActiveAndEnabled ? controller.GetVelocity() : Vector3.Zero;
}
