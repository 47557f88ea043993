/*
 * Checks how the touch component copies player 0's actions into its public fields, and how its
 * camera getters turn those fields into scaled input. The first two tests drive a character scene
 * through simulated keys and mouse, run frames so the handlers can store values, and then read the
 * fields. The last test uses a bare world and writes the fields by hand, so only the arithmetic is
 * under test.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Input;
using Tarnveld;

namespace Cindervale.Game.Tests.Character;

/// <summary>The action route: what it stores from player 0's actions, per device.</summary>
public sealed class TouchControlsTests
{
    [Theory]
    [InlineData(Device.NoPortal, false)]
    [InlineData(Device.WebDesktop, false)]
    [InlineData(Device.WebMobile, true)]
    [InlineData(Device.WebTablet, true)]
    public void MoveAxes_StoredOnlyWithoutTheDesktopFlag_WhileCameraAndJumpAlwaysFollow(Device device, bool storesMovement)
    {
        using var scene = new CharacterScene(device);
        var input = scene.Host.Input;

        input.Press(Key.D);
        input.Press(Key.W);
        input.Press(Key.Space);
        input.MoveMouse(new Vector2(500f, 500f));
        input.PressMouse(1);
        scene.Frames(1);
        // The frame between the two moves makes this one a separate step of 20 pixels, which
        // arrives as a cameraRotX of 2.
        input.MoveMouse(new Vector2(520f, 500f));
        scene.Frames(1);

        Assert.Equal(storesMovement ? 1f : 0f, scene.Touch.moveInputX);
        Assert.Equal(storesMovement ? 1f : 0f, scene.Touch.moveInputY);
        Assert.Equal(2f, scene.Touch.cameraRotX, 4);
        Assert.True(scene.Touch.isJumpPressed);

        input.Release(Key.Space);
        scene.Frames(1);
        Assert.False(scene.Touch.isJumpPressed);
        // Axis handlers run while the value is zero too, so a still mouse enters 0.
        Assert.Equal(0f, scene.Touch.cameraRotX);
    }

    [Fact]
    public void Disabled_StopsFollowingTheActions()
    {
        using var scene = new CharacterScene(Device.WebMobile);
        scene.Touch.Enabled = false;

        scene.Host.Input.Press(Key.D);
        scene.Host.Input.Press(Key.Space);
        scene.Frames(2);

        Assert.Equal(0f, scene.Touch.moveInputX);
        Assert.False(scene.Touch.isJumpPressed);
    }

    [Theory]
    [InlineData(false, false, -0.3f, 0.6f)]
    [InlineData(true, false, 0.3f, 0.6f)]
    [InlineData(false, true, -0.3f, -0.6f)]
    public void CameraInput_ScalesByTheFactor_AndTheInvertFlagsFlipTheSign(bool invertX, bool invertY, float horizontal, float vertical)
    {
        using var host = new HeadlessHost();
        var touch = host.World.CreateObject("Touch").AddComponent<TouchControls_ManipulateCharacter>();
        touch.camRotationFactor = 0.1f;
        touch.cameraInvertX = invertX;
        touch.cameraInvertY = invertY;
        touch.cameraRotX = 3f;
        touch.cameraRotY = 6f;

        // With a factor of 0.1, 3 becomes 0.3 and 6 becomes 0.6. Without flags horizontal is
        // negated and vertical is not, so cameraInvertX turns -0.3 into 0.3 while cameraInvertY
        // turns 0.6 into -0.6.
        Assert.Equal(horizontal, touch.GetHorizontalCameraInput(), 5);
        Assert.Equal(vertical, touch.GetVerticalCameraInput(), 5);
    }
}
