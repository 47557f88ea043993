using Cindervale.Engine.Core;
using Cindervale.Platform.InputMapping;
using Cindervale.Platform.Portal;

namespace Tarnveld;

/// <summary>
/// The action route of the character's input: keeps the latest values of player 0's "Horizontal", "Vertical",
/// "RotateHorizontal", "RotateVertical" and "Jump" actions for the walker and the camera controller, which read it
/// through <see cref="Instance"/>. Its presence is what lets the character walk at all.
/// </summary>
public sealed class TouchControls_ManipulateCharacter : Component
{
    private const int PlayerId = 0;

    private static readonly WorldLocal<TouchControls_ManipulateCharacter> s_instance = new();

    /// <summary>Touch camera speed; the touch sensitivity slider writes it.</summary>
    public float camRotationFactor = 0.03f;

    public bool cameraInvertX;

    public bool cameraInvertY;

    /// <summary>Latest movement axes; only devices without the desktop flag store them.</summary>
    public float moveInputX;

    public float moveInputY;

    public bool isJumpPressed;

    /// <summary>Latest camera-turn axes, on every device.</summary>
    public float cameraRotX;

    public float cameraRotY;

    // Built once: removal finds handlers by identity, and the frame path must not allocate.
    private readonly Action<ActionEvent> _onMoveReceivedX;
    private readonly Action<ActionEvent> _onMoveReceivedY;
    private readonly Action<ActionEvent> _onRotationReceivedX;
    private readonly Action<ActionEvent> _onRotationReceivedY;
    private readonly Action<ActionEvent> _onJumpPressed;
    private readonly Action<ActionEvent> _onJumpReleased;

    public TouchControls_ManipulateCharacter()
    {
        _onMoveReceivedX = OnMoveReceivedX;
        _onMoveReceivedY = OnMoveReceivedY;
        _onRotationReceivedX = OnRotationReceivedX;
        _onRotationReceivedY = OnRotationReceivedY;
        _onJumpPressed = OnJumpPressed;
        _onJumpReleased = OnJumpReleased;
    }

    /// <summary>The most recently created one; never cleared, so it counts as missing once destroyed.</summary>
    public static TouchControls_ManipulateCharacter? Instance => s_instance.Value;

    public float GetHorizontalCameraInput()
    {
        var value = -(cameraRotX * camRotationFactor);
        return cameraInvertX ? -value : value;
    }

    public float GetVerticalCameraInput()
    {
        var value = cameraRotY * camRotationFactor;
        return cameraInvertY ? -value : value;
    }

    public float GetHorizontalMovementInput() => moveInputX;

    public float GetVerticalMovementInput() => moveInputY;

    public bool GetIsJumpingPressed() => isJumpPressed;

    public void OnMoveReceivedX(ActionEvent data)
    {
        // On a desktop the walker reads the character input component instead.
        if (!IsDesktop())
        {
            moveInputX = data.AxisValue;
        }
    }

    public void OnMoveReceivedY(ActionEvent data)
    {
        if (!IsDesktop())
        {
            moveInputY = data.AxisValue;
        }
    }

    public void OnRotationReceivedX(ActionEvent data) => cameraRotX = data.AxisValue;

    public void OnRotationReceivedY(ActionEvent data) => cameraRotY = data.AxisValue;

    public void OnJumpPressed(ActionEvent data) => isJumpPressed = true;

    public void OnJumpReleased(ActionEvent data) => isJumpPressed = false;

    protected override void Awake() => s_instance.Value = this;

    protected override void OnEnable()
    {
        var player = ReadyPlayer();
        if (player is null)
        {
            return;
        }
        // Active and inactive both: the axis handlers then run every frame, with zero too.
        AddAxis(player, InputActionNames.Horizontal, _onMoveReceivedX);
        AddAxis(player, InputActionNames.Vertical, _onMoveReceivedY);
        AddAxis(player, InputActionNames.RotateHorizontal, _onRotationReceivedX);
        AddAxis(player, InputActionNames.RotateVertical, _onRotationReceivedY);
        player.AddActionHandler(InputActionNames.Jump, ActionEventKind.ButtonJustPressed, UpdateLoop.Update, _onJumpPressed);
        player.AddActionHandler(InputActionNames.Jump, ActionEventKind.ButtonJustReleased, UpdateLoop.Update, _onJumpReleased);
    }

    protected override void OnDisable()
    {
        var player = ReadyPlayer();
        if (player is null)
        {
            return;
        }
        player.RemoveActionHandler(_onMoveReceivedX);
        player.RemoveActionHandler(_onMoveReceivedY);
        player.RemoveActionHandler(_onRotationReceivedX);
        player.RemoveActionHandler(_onRotationReceivedY);
        player.RemoveActionHandler(_onJumpPressed);
        player.RemoveActionHandler(_onJumpReleased);
    }

    private static InputPlayer? ReadyPlayer() => InputMapper.IsReady ? InputMapper.GetPlayer(PlayerId) : null;

    private static void AddAxis(InputPlayer player, string action, Action<ActionEvent> handler)
    {
        player.AddActionHandler(action, ActionEventKind.AxisActive, UpdateLoop.Update, handler);
        player.AddActionHandler(action, ActionEventKind.AxisInactive, UpdateLoop.Update, handler);
    }

    private bool IsDesktop() => PortalSdk.For(World).Environment.IsDesktop;
}
