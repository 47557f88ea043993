/*
 * Finds out which input sources reach the character by switching each one on, watching for
 * movement, yaw or jumps, and switching it off again. The helpers MovesWhile, TurnsWhile,
 * RigInputTurns and JumpsWhile share one scene within a test, so each must leave its source idle
 * and let the character settle before the next probe. The expected results form a table with one
 * row per device.
 */
using System.Numerics;
using Cindervale.Engine.Input;
using Tarnveld;

namespace Cindervale.Game.Tests.Character;

/// <summary>Which input route moves, turns and jumps the character under each portal set-up.</summary>
public sealed class InputRouteTests
{
    [Theory]
    // device, moves by stick path, moves by touch route, turns by rig input, turns by touch route, jumps by touch route, jumps by jump key
    [InlineData(Device.NoPortal, true, false, true, false, true, false)]
    [InlineData(Device.WebDesktop, true, false, true, false, true, false)]
    [InlineData(Device.WebMobile, false, true, false, true, true, false)]
    public void DeviceTable_ChoosesTheRouteOfEachInput(Device device, bool stickMoves, bool touchMoves, bool rigTurns, bool touchTurns, bool touchJumps, bool keyJumps)
    {
        // The action map is off so that the values written to the touch route come from the probes
        // alone.
        using var scene = new CharacterScene(device, actionMap: false);

        Assert.Equal(stickMoves, MovesWhile(scene, on => scene.Controls.AxesEnterer.EnterJoystick(on ? Vector2.UnitY : Vector2.Zero)));
        Assert.Equal(touchMoves, MovesWhile(scene, on => scene.Touch.moveInputY = on ? 1f : 0f));
        Assert.Equal(rigTurns, RigInputTurns(scene));
        Assert.Equal(touchTurns, TurnsWhile(scene, on => scene.Touch.cameraRotX = on ? 10f : 0f));
        Assert.Equal(touchJumps, JumpsWhile(scene, on => scene.Touch.isJumpPressed = on));
        Assert.Equal(keyJumps, JumpsWhile(scene, on => Hold(scene, Key.Space, on)));
    }

    [Fact]
    public void RigInput_IsTheTouchpadWithoutPortal_AndTheWebInputWithOne()
    {
        using var phone = new CharacterScene(Device.NoPortal);
        using var web = new CharacterScene(Device.WebDesktop);

        // IsType demands the exact class, so a subclass of the expected input would not pass.
        Assert.IsType<MobileCameraInput>(phone.Controls.CameraInput);
        Assert.IsType<CameraWebInput>(web.Controls.CameraInput);
    }

    private static bool MovesWhile(CharacterScene scene, Action<bool> source)
    {
        source(true);
        scene.Frames(3);
        // Speed is sampled while the source is still on; the frames after switching off bring the
        // walker to rest for the next probe.
        var moved = scene.WalkSpeed > 0.1f;
        source(false);
        scene.Frames(3);
        return moved;
    }

    private static bool TurnsWhile(CharacterScene scene, Action<bool> source)
    {
        source(true);
        // The absolute value accepts a turn either way, since the question here is whether the
        // source has any effect.
        var turned = MathF.Abs(scene.YawChange(3)) > 0.01f;
        source(false);
        scene.Frames(1);
        return turned;
    }

    /// <summary>Drives the rig's own camera input through the sources it reads: the touchpad values and a right-button mouse drag.</summary>
    private static bool RigInputTurns(CharacterScene scene)
    {
        // Touchpad and mouse are driven together, so one probe answers for whichever of them the
        // rig's input reads.
        scene.Controls.AxesEnterer.EnterTouchpad(new Vector2(10f, 0f));
        scene.Host.Input.PressMouse(1);
        var yaw = 0f;
        for (var i = 1; i <= 3; i++)
        {
            // The pointer moves to x = 510, 520 and 530, giving a fresh mouse movement in each
            // frame.
            scene.Host.Input.MoveMouse(new Vector2(500f + i * 10f, 500f));
            yaw += scene.YawChange(1);
        }
        scene.Host.Input.ReleaseMouse(1);
        scene.Controls.AxesEnterer.EnterTouchpad(Vector2.Zero);
        scene.Frames(1);
        return MathF.Abs(yaw) > 0.01f;
    }

    private static bool JumpsWhile(CharacterScene scene, Action<bool> source)
    {
        // The scene's jump counter runs on across probes, so only its growth during this one
        // counts.
        var before = scene.Jumps;
        source(true);
        scene.Frames(5);
        source(false);
        // Down again before the next probe.
        scene.Frames(60);
        return scene.Jumps > before;
    }

    private static void Hold(CharacterScene scene, Key key, bool held)
    {
        if (held)
        {
            scene.Host.Input.Press(key);
        }
        else
        {
            scene.Host.Input.Release(key);
        }
    }
}
