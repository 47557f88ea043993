/*
 * Drives the camera controllers through a hosted scene, one fixed frame at a time, and checks the
 * yaw and pitch they end up with. Each test builds its scene with Rig, sets the scripted input or
 * the touch values, runs frames and compares angles with those read beforehand. A full horizontal
 * input of 1 turns the camera 250 degrees per second, so the expected yaw is that rate times the
 * input and the frame step.
 */
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Tarnveld;
using CameraController = Tarnveld.CameraController;

namespace Cindervale.Game.Tests.Character;

/// <summary>The game's camera controller: the lock, the mobile switch to the touch route, and the left-button variant.</summary>
public sealed class CameraControllerTests
{
    [Fact]
    public void Lock_KeepsTheAngles_AndReleaseResumesFromThem()
    {
        using var host = DeviceHost.WithScene(Device.WebDesktop, builder => Rig<CameraController>(builder, withTouchControls: true));
        var camera = host.World.FindFirst<CameraController>()!;
        var input = host.World.FindFirst<ScriptedCameraInput>()!;
        input.Horizontal = 1f;
        input.Vertical = 0.5f;
        host.RunFrames(2);
        // The angles are read after two turning frames, so the lock has to hold values that the
        // input has already moved.
        var yaw = camera.currentYAngle;
        var pitch = camera.currentXAngle;
        var reads = input.Reads;

        camera._isCameraLocked = true;
        host.RunFrames(5);
        Assert.Equal(yaw, camera.currentYAngle);
        Assert.Equal(pitch, camera.currentXAngle);
        // The input is still read, for its side effects.
        Assert.Equal(reads + 5, input.Reads);

        camera.LockCamera(false);
        host.RunFrames(1);
        // Horizontal input stayed at 1 during the five locked frames. A yaw one step past the
        // stored value shows that none of that turning was saved up; otherwise it would be six
        // steps.
        Assert.Equal(yaw + 250f * DeviceHost.Step, camera.currentYAngle, 3);
    }

    [Fact]
    public void Mobile_TurnsByTheTouchRoute_StillReadingItsOwnInput()
    {
        using var host = DeviceHost.WithScene(Device.WebMobile, builder => Rig<CameraController>(builder, withTouchControls: true));
        var camera = host.World.FindFirst<CameraController>()!;
        var input = host.World.FindFirst<ScriptedCameraInput>()!;
        var touch = TouchControls_ManipulateCharacter.Instance!;
        // The two sources are given different strengths: the controller's own input would turn at
        // 250 degrees per second, the touch route at 75, so the final yaw tells which one was
        // used.
        input.Horizontal = 1f;
        touch.cameraRotX = -10f;
        var yaw = camera.currentYAngle;
        var reads = input.Reads;

        host.RunFrames(1);

        // -(-10 x 0.03) = 0.3 of input, at 250 degrees per second.
        Assert.Equal(yaw + 0.3f * 250f * DeviceHost.Step, camera.currentYAngle, 3);
        Assert.Equal(reads + 1, input.Reads);
    }

    [Fact]
    public void Mobile_WithoutTouchControls_LogsEachFrame_AndUsesItsOwnInput()
    {
        using var host = DeviceHost.WithScene(Device.WebMobile, builder => Rig<CameraController>(builder, withTouchControls: false),
            expectError: "TouchControls_ManipulateCharacter.Instance == NULL");
        var camera = host.World.FindFirst<CameraController>()!;
        host.World.FindFirst<ScriptedCameraInput>()!.Horizontal = 1f;
        // Drops whatever was logged while the scene was set up, so that the count below covers
        // just the three frames run here.
        host.LogCapture.Clear();
        var yaw = camera.currentYAngle;

        host.RunFrames(3);

        Assert.Equal(3, host.LogCapture.Entries.Count(e => e.Message == "CameraController : HandleCameraRotation : TouchControls_ManipulateCharacter.Instance == NULL"));
        Assert.Equal(yaw + 3 * 250f * DeviceHost.Step, camera.currentYAngle, 3);
    }

    [Fact]
    public void HoldMouse_TurnsOnlyWhileTheLeftButtonIsHeld()
    {
        using var host = DeviceHost.WithScene(Device.WebDesktop, builder => Rig<HoldMouseCameraController>(builder, withTouchControls: true));
        var camera = host.World.FindFirst<HoldMouseCameraController>()!;
        host.World.FindFirst<ScriptedCameraInput>()!.Horizontal = 1f;
        var yaw = camera.currentYAngle;

        // Input is already at 1 in these frames, so the still yaw comes from the button being up.
        host.RunFrames(2);
        Assert.Equal(yaw, camera.currentYAngle);

        host.Input.PressMouse(0);
        host.RunFrames(1);
        Assert.Equal(yaw + 250f * DeviceHost.Step, camera.currentYAngle, 3);
    }

    [Fact]
    public void Instance_IsTheLastCreated()
    {
        using var host = DeviceHost.WithScene(Device.NoPortal, builder => Rig<CameraController>(builder, withTouchControls: false));

        Assert.Same(host.World.FindFirst<CameraController>(), CameraController.Instance);
    }

    /// <summary>
    /// Puts the scripted input and the controller on one object. The type parameter lets the same
    /// rig carry a derived controller, and leaving out the touch object gives the case where its
    /// Instance is null.
    /// </summary>
    private static void Rig<T>(SceneBuilder builder, bool withTouchControls)
        where T : CameraController, new()
    {
        var rig = builder.CreateObject("Rig");
        rig.AddComponent<ScriptedCameraInput>();
        rig.AddComponent<T>();
        if (withTouchControls)
        {
            builder.CreateObject("Touch").AddComponent<TouchControls_ManipulateCharacter>();
        }
    }
}
