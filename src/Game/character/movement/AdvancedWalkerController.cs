using System.Numerics;
using Cindervale.Platform.Portal;

namespace Tarnveld;

/// <summary>
/// The game's walker: movement comes from the touch route on a mobile device and from the character input elsewhere,
/// jump from the touch route's "Jump" action whenever that route exists. Without the touch route the character does
/// not walk at all.
/// </summary>
public class AdvancedWalkerController : Cindervale.Platform.Movement.AdvancedWalkerController
{
    protected override Vector3 CalculateMovementDirection()
    {
        var touch = TouchControls_ManipulateCharacter.Instance;
        if (!IsAlive(touch))
        {
            return Vector3.Zero;
        }
        if (PortalSdk.For(World).Environment.IsMobile)
        {
            return DirectionFromInput(touch.moveInputX, touch.moveInputY);
        }
        return IsAlive(characterInput)
            ? DirectionFromInput(characterInput.GetHorizontalMovementInput(), characterInput.GetVerticalMovementInput())
            : Vector3.Zero;
    }

    protected override bool IsJumpKeyPressed()
    {
        if (!IsAlive(characterInput))
        {
            return false;
        }
        var touch = TouchControls_ManipulateCharacter.Instance;
        return IsAlive(touch) ? touch.isJumpPressed : characterInput.IsJumpKeyPressed();
    }
}
