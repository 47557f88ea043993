using Cindervale.Engine.Core;
using Cindervale.Platform.InputMapping;
using Cindervale.Platform.Movement;

namespace Tarnveld;

/// <summary>What <see cref="PlayerControlsBuilder.Build"/> put into a scene, for the content author to tune.</summary>
public sealed class PlayerControls
{
    /// <summary>The object with the action map, the touch route, the axis enterers and the cursor lock.</summary>
    public required GameObject InputObject { get; init; }

    public required TouchControls_ManipulateCharacter TouchControls { get; init; }

    public required TouchpadAxesEnterer AxesEnterer { get; init; }

    public required MouseCursorLock CursorLock { get; init; }

    /// <summary>On the player.</summary>
    public required CharacterMobileJoystickInput CharacterInput { get; init; }

    /// <summary>On the camera rig: a <see cref="CameraWebInput"/> where a portal answers, else a <see cref="MobileCameraInput"/>.</summary>
    public required CameraInput CameraInput { get; init; }

    /// <summary>The canvas of the on-screen controls; inactive on a desktop with a portal.</summary>
    public required GameObject OnScreenControls { get; init; }

    public required TouchJoystick Joystick { get; init; }

    /// <summary>Draws the stick where the finger lands, on the same rectangle as <see cref="Joystick"/>.</summary>
    public required CharacterMobileJoystickRectangle FloatingJoystick { get; init; }

    /// <summary>The camera drag area's action feed; the same object carries <see cref="CameraArea"/>.</summary>
    public required TouchPad Touchpad { get; init; }

    public required CameraInputRectangle CameraArea { get; init; }

    /// <summary>The jump button's action feed; the same object carries <see cref="JumpButtonRectangle"/>.</summary>
    public required TouchButton JumpButton { get; init; }

    public required CharacterMobileJumpButtonRectangle JumpButtonRectangle { get; init; }
}
