using Cindervale.Engine.Input;
using Cindervale.Platform.Movement;
using Cindervale.Platform.Portal;

namespace Tarnveld;

/// <summary>
/// Character input from the on-screen joystick through <see cref="RewiredAxes"/>. Jump comes from the key on a desktop
/// and from <see cref="jumpButton"/> elsewhere, and never before the portal's SDK is ready.
/// </summary>
public sealed class CharacterMobileJoystickInput : CharacterInput
{
    /// <summary>Read on devices that are not desktops; a missing button counts as never pressed.</summary>
    public CharacterMobileJumpButtonRectangle? jumpButton;

    public Key jumpKey = Key.Space;

    public override float GetHorizontalMovementInput() => RewiredAxes.MoveX;

    public override float GetVerticalMovementInput() => RewiredAxes.MoveY;

    public override bool IsJumpKeyPressed()
    {
        var portal = PortalSdk.For(World);
        if (!portal.SdkReady)
        {
            return false;
        }
        if (portal.Environment.IsDesktop)
        {
            return Input.GetKey(jumpKey);
        }
        return IsAlive(jumpButton) && jumpButton.IsPressed;
    }
}
