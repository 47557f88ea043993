/*
 * Measures how far the camera yaws when a pointer is dragged across the window, and checks that a
 * finger on the left places and drives the movement stick. DragRight builds a full CharacterScene
 * for the given device and frame length, performs the drag in small steps and sums the yaw frame
 * by frame. The same drag must give about the same turn at 50 and at 120 frames per second.
 */
using System.Numerics;
using Tarnveld;

namespace Cindervale.Game.Tests.Character;

/// <summary>A drag on the camera area turns the camera by the distance dragged, on every route and at any frame rate.</summary>
public sealed class DragTurnTests
{
    /// <summary>
    /// Starting at x = 300, the drag ends at x = 1580, still inside the 1920 px window.
    /// </summary>
    private const float DragPixels = 1280f;

    [Theory]
    [InlineData(Device.WebMobile, 0.02)]
    [InlineData(Device.WebMobile, 1d / 120d)]
    [InlineData(Device.WebTablet, 0.02)]
    [InlineData(Device.WebTablet, 1d / 120d)]
    [InlineData(Device.NoPortal, 0.02)]
    [InlineData(Device.NoPortal, 1d / 120d)]
    public void DragAcrossTheWindow_TurnsAboutAsFarAsTheMouseDoes_TheSameWay(Device device, double frameSeconds)
    {
        var turned = DragRight(device, frameSeconds, fingerOrRightButton: 0);

        var expected = DragPixels * PlayerControlsBuilder.DragDegreesPerPixel;
        // The 15 percent margin leaves room for smoothing and for the drag being cut into frames,
        // yet would expose a turn that scaled with the frame rate.
        Assert.InRange(turned, expected * 0.85f, expected * 1.15f);
        Assert.True(DragRight(Device.WebDesktop, frameSeconds, fingerOrRightButton: 1) > 0f, "the mouse turns right on a drag to the right");
    }

    [Fact]
    public void FingerDownAnywhereOnTheLeft_CentresTheStickThere_AndPushingUpRuns()
    {
        using var scene = new CharacterScene(Device.WebMobile);
        var input = scene.Host.Input;
        var stick = scene.Controls.FloatingJoystick.backgroundJoystickImage!.GetComponent<Cindervale.Engine.UI.RectTransform>()!;
        // Read before the touch, because the stick moves to the finger and must come back to this
        // point on release.
        var rest = stick.ScreenRect.Center;

        input.TouchDown(3, new Vector2(600f, 500f));
        scene.Frames(1);
        input.TouchMove(3, new Vector2(600f, 640f));
        scene.Frames(3);

        Assert.Equal(new Vector2(600f, 500f), stick.ScreenRect.Center);
        Assert.Equal(1f, scene.Touch.moveInputY, 3);
        Assert.Equal(0f, scene.Touch.moveInputX, 3);
        Assert.True(scene.WalkSpeed > 0.1f);

        input.TouchUp(3);
        scene.Frames(2);
        Assert.Equal(rest, stick.ScreenRect.Center);
        Assert.Equal(0f, scene.Touch.moveInputY);
    }

    private static float DragRight(Device device, double frameSeconds, int fingerOrRightButton)
    {
        using var scene = new CharacterScene(device, frameSeconds: frameSeconds);
        // Button 0 with emulation on acts as a finger; button 1 leaves emulation off and stays a
        // mouse button.
        scene.World.Input.TouchEmulation = fingerOrRightButton == 0;
        var input = scene.Host.Input;
        // The pointer reaches the start point before the press, so that jump is not counted as
        // part of the drag.
        input.MoveMouse(new Vector2(300f, 950f));
        scene.Frames(2);
        input.PressMouse(fingerOrRightButton);
        scene.Frames(1);
        var frames = (int)(0.5 / frameSeconds);
        var yaw = 0f;
        for (var i = 1; i <= frames; i++)
        {
            // Multiplying before dividing makes the last step land on the full distance: with 25
            // frames each step is 51.2 px, and i = 25 gives 1280.
            input.MoveMouse(new Vector2(300f + (DragPixels * i / frames), 950f));
            yaw += scene.YawChange(1);
        }
        input.ReleaseMouse(fingerOrRightButton);
        // The controller smooths its input: let the rest of the turn come in.
        yaw += scene.YawChange((int)(0.5 / frameSeconds));
        return yaw;
    }
}
