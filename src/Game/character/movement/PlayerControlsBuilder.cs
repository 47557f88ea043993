using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Input;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;
using Cindervale.Platform.InputMapping;
using Cindervale.Platform.Portal;

namespace Tarnveld;

/// <summary>
/// Puts the player's input into a scene. How the controls connect, per device:
/// <list type="bullet">
/// <item>Everything goes through player 0's actions: the keys (WASD/arrows, Space) and the mouse drag are mapped by the
/// action map itself; the on-screen stick feeds "Horizontal"/"Vertical", the drag area "RotateHorizontal"/"RotateVertical"
/// and the jump button "Jump".</item>
/// <item>Desktop with a portal: the walker reads the character input, which reads the stick's value path; the actions
/// are entered there every frame, so the keys walk. The camera turns with the mouse while the right button is held
/// (<see cref="CameraWebInput"/>); jump is the touch route's "Jump" action. The on-screen controls are hidden.</item>
/// <item>Mobile: the walker and the camera read the touch route, i.e. the on-screen stick, drag area and jump button
/// (the desktop host turns the mouse into a finger).</item>
/// <item>No portal (the phone build): as on a desktop, but the camera follows the drag area through
/// <see cref="MobileCameraInput"/>, since the web camera input stays silent there, and the controls are shown.</item>
/// </list>
/// </summary>
public static class PlayerControlsBuilder
{
    // Under every other canvas: the full-screen drag area must not swallow menu clicks.
    private const int ControlsSortOrder = -100;

    // Canvas units of the 1920x1080 reference. The stick floats: it rests here and centres wherever a finger lands
    // in the left part of the screen.
    private static readonly Vector2 s_joystickCentre = new(280f, 280f);
    private static readonly Vector2 s_stickZoneMax = new(0.42f, 0.75f);
    private const float JoystickSize = 320f;
    private const float JoystickRadius = 110f;
    private const float ReferenceHeight = 1080f;
    private const float HandleSize = 130f;
    private static readonly Vector2 s_jumpCentre = new(-260f, 240f);
    private const float JumpSize = 220f;

    // Beside the jump button, on the drag area: the sign that dragging there looks around.
    private static readonly Vector2 s_cameraIconCentre = new(-520f, 240f);
    private const float CameraIconSize = 130f;

    /// <summary>
    /// How far a drag on the camera area turns the camera, on every route: a drag across a 1280-pixel window turns
    /// it by about 130 degrees, near what the mouse does on a desktop.
    /// </summary>
    public const float DragDegreesPerPixel = 0.1f;

    private static readonly Color s_stickColor = new(1f, 1f, 1f, 0.45f);
    private static readonly Color s_handleColor = new(1f, 1f, 1f, 0.6f);
    private static readonly Color s_buttonColor = new(1f, 1f, 1f, 0.55f);
    private static readonly Color s_signColor = new(1f, 1f, 1f, 0.35f);

    /// <summary>
    /// Adds the input components to <paramref name="player"/> and <paramref name="cameraRig"/> and the input object and
    /// on-screen controls to the scene. The player must already carry the game's walker (<see cref="AdvancedWalkerController"/>,
    /// with its mover) and the rig the game's <see cref="CameraController"/>.
    /// </summary>
    /// <exception cref="ArgumentNullException">An argument is null.</exception>
    /// <exception cref="InvalidOperationException">The walker or the camera controller is missing, or the camera rig already has a camera input.</exception>
    public static PlayerControls Build(SceneBuilder scene, GameObject player, GameObject cameraRig)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(cameraRig);
        var walker = player.GetComponent<AdvancedWalkerController>()
            ?? throw new InvalidOperationException($"'{player.Name}' has no Tarnveld.AdvancedWalkerController: add the game's walker (not the kit's) to the player before building its controls.");
        if (cameraRig.GetComponent<CameraController>() is null)
        {
            throw new InvalidOperationException($"'{cameraRig.Name}' has no Tarnveld.CameraController: add the game's camera controller (not the kit's) to the camera rig before building the controls.");
        }
        if (cameraRig.GetComponent<Cindervale.Platform.Movement.CameraInput>() is not null)
        {
            throw new InvalidOperationException($"'{cameraRig.Name}' already has a camera input; the controls bring their own, so remove it.");
        }
        var portal = PortalSdk.For(scene.World);
        var portalAnswers = portal.Mode == PortalMode.Local;

        var inputObject = scene.CreateObject("PlayerInput");
        if (scene.World.FindFirst<InputMappingManager>() is null)
        {
            inputObject.AddComponent<InputMappingManager>();
        }
        var touchControls = inputObject.AddComponent<TouchControls_ManipulateCharacter>();
        // The touch route turns the other way round from the mouse; turned back so a drag to the right looks right everywhere.
        touchControls.cameraInvertX = true;
        var axesEnterer = inputObject.AddComponent<TouchpadAxesEnterer>();
        inputObject.AddComponent<MovementActionsEnterer>().axesEnterer = axesEnterer;
        var cursorLock = inputObject.AddComponent<MouseCursorLock>();
        cursorLock.unlockKeyCodes.Add(Key.Escape);

        var canvas = scene.CreateObject("TouchControls");
        canvas.AddComponent<Canvas>().SortOrder = ControlsSortOrder;

        // First child, so drawn first and hit last: the stick and the button lie over it.
        var area = Rectangle(scene, "CameraArea", canvas, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Color.Clear);
        var touchpad = area.AddComponent<TouchPad>();
        touchpad.ValueChanged += axesEnterer.EnterTouchpad;
        var cameraArea = area.AddComponent<CameraInputRectangle>();
        var cameraSpeed = cameraRig.GetComponent<CameraController>()!.cameraSpeed;
        var cameraIcon = Rectangle(scene, "CameraIcon", canvas, Vector2.UnitX, Vector2.UnitX, s_cameraIconCentre, new Vector2(CameraIconSize), s_signColor, TouchControlIcons.Camera);
        cameraIcon.GetComponent<Image>()!.RaycastTarget = false;

        var zone = Rectangle(scene, "Joystick", canvas, Vector2.Zero, s_stickZoneMax, Vector2.Zero, Vector2.Zero, Color.Clear);
        var stick = Rectangle(scene, "Stick", zone, Vector2.Zero, Vector2.Zero, s_joystickCentre, new Vector2(JoystickSize), s_stickColor, TouchControlIcons.StickRing);
        var handle = Rectangle(scene, "Handle", zone, Vector2.Zero, Vector2.Zero, s_joystickCentre, new Vector2(HandleSize), s_handleColor, TouchControlIcons.StickHandle);
        stick.GetComponent<Image>()!.RaycastTarget = false;
        handle.GetComponent<Image>()!.RaycastTarget = false;
        var joystick = zone.AddComponent<TouchJoystick>();
        joystick.radius = JoystickRadius;
        joystick.floating = true;
        var floatingStick = zone.AddComponent<CharacterMobileJoystickRectangle>();
        floatingStick.backgroundJoystickImage = stick.GetComponent<Image>();
        floatingStick.handleJoystickImage = handle.GetComponent<Image>();
        floatingStick.maxClampedDistance = JoystickRadius * scene.World.Screen.Height / ReferenceHeight;
        // Shown at rest too, so a first-time player sees where to run from.
        floatingStick.hideGraphics = false;
        floatingStick.rotateHandle = false;

        var jump = Rectangle(scene, "JumpButton", canvas, Vector2.UnitX, Vector2.UnitX, s_jumpCentre, new Vector2(JumpSize), s_buttonColor, TouchControlIcons.Jump);
        var jumpButton = jump.AddComponent<TouchButton>();
        jumpButton.actionName = InputActionNames.Jump;
        var jumpRectangle = jump.AddComponent<CharacterMobileJumpButtonRectangle>();

        var characterInput = player.AddComponent<CharacterMobileJoystickInput>();
        characterInput.jumpButton = jumpRectangle;
        walker.characterInput = characterInput;
        Cindervale.Platform.Movement.CameraInput cameraInput;
        // Each route scales the drag on its own way to the controller; each gets the factor that lands on the same turn.
        if (portalAnswers)
        {
            var webInput = cameraRig.AddComponent<CameraWebInput>();
            webInput.inputRect = cameraArea;
            cameraInput = webInput;
            // The drag area's own route (no desktop flag) turns against the drag, as the touch route does: turned back.
            webInput.invertHorizontalInput = !portal.Environment.IsDesktop;
            var perPixel = DragDegreesPerPixel / (webInput.mouseInputMultiplier.X * cameraSpeed);
            cameraArea.mobileCameraInputMultiplier = new Vector2(perPixel, perPixel);
            touchpad.valueScale = DragDegreesPerPixel / (touchControls.camRotationFactor * cameraSpeed);
        }
        else
        {
            cameraInput = cameraRig.AddComponent<MobileCameraInput>();
            touchpad.valueScale = DragDegreesPerPixel / (Sensitivity.SensitivityData.DefaultSensitivity * cameraSpeed);
        }
        canvas.SetActive(!(portalAnswers && portal.Environment.IsDesktop));

        return new PlayerControls
        {
            InputObject = inputObject,
            TouchControls = touchControls,
            AxesEnterer = axesEnterer,
            CursorLock = cursorLock,
            CharacterInput = characterInput,
            CameraInput = cameraInput,
            OnScreenControls = canvas,
            Joystick = joystick,
            FloatingJoystick = floatingStick,
            Touchpad = touchpad,
            CameraArea = cameraArea,
            JumpButton = jumpButton,
            JumpButtonRectangle = jumpRectangle,
        };
    }

    private static GameObject Rectangle(SceneBuilder scene, string name, GameObject parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Color color, Sprite? sprite = null)
    {
        var gameObject = scene.CreateObject(name, parent.Transform);
        var rect = gameObject.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        var image = gameObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return gameObject;
    }
}
