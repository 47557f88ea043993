/*
 * Checks how CameraController turns scripted input into pitch and yaw, and how
 * ThirdPersonCameraRig places its camera when walls are near. The controller tests get their rig
 * from Camera, set the input fields and let time pass. The rig tests build a rig object with a
 * child camera, assign target and cameraTransform before the first step, and then run long enough
 * for the camera to settle. The tests share the MovementWorld helper, whose steps last 0.02 s.
 */
using System.Numerics;
using Cindervale.Engine.Diagnostics;
using Cindervale.Platform.Movement;

namespace Cindervale.Platform.Tests.Movement;

public class CameraTests
{
    private readonly MovementWorld _world = new();

    /// <summary>
    /// The order matters: the controller takes its starting pitch and yaw from the rig's angles as
    /// soon as it is added, so the angles are set first, and the input component is already in
    /// place for it.
    /// </summary>
    private (CameraController Controller, ScriptedCameraInput Input) Camera(float startPitch = 0f)
    {
        var rig = _world.World.CreateObject("rig");
        rig.Transform.LocalEulerAngles = new Vector3(startPitch, 30f, 0f);
        var input = rig.AddComponent<ScriptedCameraInput>();
        var controller = rig.AddComponent<CameraController>();
        return (controller, input);
    }

    /// <summary>
    /// Full input turns 250 degrees per second, so one second would pass far beyond the limits and
    /// stops at 60 or -60. An input of 0.1 gives 25 degrees, which is inside them.
    /// </summary>
    [Theory]
    [InlineData(1f, 60f)]
    [InlineData(-1f, -60f)]
    [InlineData(0.1f, 25f)]
    public void CameraController_ClampsItsPitchToTheVerticalLimits(float vertical, float expectedPitch)
    {
        var (controller, input) = Camera();

        input.Vertical = vertical;
        _world.Seconds(1f);

        Assert.Equal(expectedPitch, controller.currentXAngle, 2);
        var rig = controller.Transform;
        // The view points down for a positive pitch.
        Assert.Equal(-MathF.Sin(expectedPitch * MathF.PI / 180f), rig.Forward.Y, 3);
    }

    [Fact]
    public void CameraController_StartsFromTheRigsAngles_AndTurnsYawWithoutLimit()
    {
        var (controller, input) = Camera(startPitch: 350f);
        // 350 degrees is taken as -10. Read as 350 it would lie beyond the upper limit of 60. No
        // step has run yet, so this is the value from the controller's start.
        Assert.Equal(-10f, controller.currentXAngle, 3);
        Assert.Equal(30f, controller.currentYAngle, 3);

        input.Horizontal = 1f;
        _world.Seconds(2f);

        // Two seconds at 250 degrees per second add 500 to the starting 30. The sum stays at 530
        // and is not wrapped to 170.
        Assert.Equal(30f + 500f, controller.currentYAngle, 1);
        Assert.Equal(-10f, controller.currentXAngle, 3);
    }

    [Fact]
    public void SmoothedRotation_FollowsTheInputGradually()
    {
        var (controller, input) = Camera();
        controller.smoothCameraRotation = true;
        controller.cameraSmoothingFactor = 10f;

        input.Horizontal = 1f;
        _world.Steps(1);

        // A factor of 10 over a 0.02 s step moves the input about a fifth of the way from 0 to 1.
        // The range accepts a linear blend (0.2) as well as an exponential one (about 0.18).
        Assert.InRange(controller.oldHorizontalInput, 0.15f, 0.25f);
        _world.Seconds(1f);
        Assert.Equal(1f, controller.oldHorizontalInput, 3);
    }

    [Fact]
    public void CameraControllerWithoutInput_WarnsAndStaysStill()
    {
        var rig = _world.World.CreateObject("rig");
        var controller = rig.AddComponent<CameraController>();
        _world.Seconds(0.5f);

        // A missing input component is reported as a warning, and the controller keeps running for
        // the half second without turning.
        Assert.True(_world.Host.LogCapture.Contains(LogLevel.Warning, "No camera input script has been attached to this gameobject"));
        Assert.Equal(0f, controller.currentYAngle);
    }

    /// <summary>
    /// Open ground gives the full 6 m. With the wall's face 3 m behind the pivot the camera stops
    /// 0.2 m short of it, at 2.8 m.
    /// </summary>
    [Theory]
    [InlineData(false, 6f)]
    [InlineData(true, 2.8f)]
    public void Rig_FollowsTheCharacter_AndPullsInWhenAWallIsBehind(bool wall, float expectedDistance)
    {
        _world.Floor();
        if (wall)
        {
            // Its near face is 3 m behind the pivot.
            _world.Box("wall", new Vector3(0f, 2f, -3.5f), new Vector3(10f, 6f, 1f));
        }
        var walker = _world.Walker(Vector3.Zero);
        var rigObject = _world.World.CreateObject("rig");
        var cameraObject = _world.World.CreateObject("camera", rigObject.Transform);
        var rig = rigObject.AddComponent<ThirdPersonCameraRig>();
        rig.target = walker.GameObject.Transform;
        rig.cameraTransform = cameraObject.Transform;

        _world.Seconds(0.3f);

        // The pivot sits 1.5 m above the walker's feet. The rig is not turned, so behind means
        // along negative Z, as the last check reads it.
        Assert.Equal(new Vector3(0f, 1.5f, 0f), rigObject.Transform.Position);
        Assert.Equal(expectedDistance, rig.CurrentDistance, 3);
        Assert.Equal(-expectedDistance, cameraObject.Transform.Position.Z, 3);
    }

    [Fact]
    public void Rig_MovesBackOutGradually_OnceTheWayIsClear()
    {
        var wall = _world.Box("wall", new Vector3(0f, 2f, -3.5f), new Vector3(10f, 6f, 1f));
        var target = _world.World.CreateObject("target");
        var rigObject = _world.World.CreateObject("rig");
        var rig = rigObject.AddComponent<ThirdPersonCameraRig>();
        rig.target = target.Transform;
        rig.cameraTransform = _world.World.CreateObject("camera", rigObject.Transform).Transform;
        // Two steps are enough to pull the camera in to the wall, which gives the way back out a
        // near starting point.
        _world.Steps(2);

        _world.World.Destroy(wall.GameObject);
        _world.Steps(3);
        var returning = rig.CurrentDistance;
        _world.Seconds(1f);

        // Three steps after the wall is gone the camera has left its 2.8 m but has not jumped to 6
        // m; a second later it is fully out.
        Assert.InRange(returning, 2.9f, 5.9f);
        Assert.Equal(6f, rig.CurrentDistance, 3);
    }

    // With no room behind, the camera moves aside where there is room and looks ahead across the character; boxed in at
    // the sides as well, it rises above the character and looks down at it.
    [Theory]
    [InlineData(0.6f, false, Backed.Aside)]
    [InlineData(0.6f, true, Backed.Above)]
    [InlineData(4f, false, Backed.Behind)]
    [InlineData(4f, true, Backed.Behind)]
    public void Rig_MovesAsideOrRises_OnlyWhenAWallLeavesNoRoomBehind(float wallBehind, bool sideWalls, Backed expected)
    {
        _world.Floor();
        // Its near face is wallBehind metres behind the character's axis.
        _world.Box("wall", new Vector3(0f, 3f, -wallBehind - 0.5f), new Vector3(10f, 6f, 1f));
        if (sideWalls)
        {
            // Their near faces 1.2 m to either side: no room for the camera beside the character.
            _world.Box("left wall", new Vector3(-1.7f, 3f, 0f), new Vector3(1f, 6f, 10f));
            _world.Box("right wall", new Vector3(1.7f, 3f, 0f), new Vector3(1f, 6f, 10f));
        }
        var walker = _world.Walker(Vector3.Zero);
        var rigObject = _world.World.CreateObject("rig");
        // Tilts the view 27 degrees down, so the camera starts out behind and above the character.
        rigObject.Transform.LocalEulerAngles = new Vector3(27f, 0f, 0f);
        var cameraObject = _world.World.CreateObject("camera", rigObject.Transform);
        var rig = rigObject.AddComponent<ThirdPersonCameraRig>();
        rig.target = walker.GameObject.Transform;
        rig.cameraTransform = cameraObject.Transform;

        _world.Seconds(0.5f);

        var eye = cameraObject.Transform.Position;
        var forward = cameraObject.Transform.Forward;
        // The walker stands at the origin, so its chest is taken as the point 1 m above that.
        var toChest = new Vector3(0f, 1f, 0f) - eye;
        // Sideways distance is tested first, so a camera that is both aside and raised counts as
        // Aside. With the side walls 1.2 m away it cannot pass 1.5 m without being inside one,
        // which leaves Above or Behind.
        var place = MathF.Abs(eye.X) > 1.5f ? Backed.Aside : rig.CurrentRise > 1f ? Backed.Above : Backed.Behind;
        Assert.True(expected == place, $"the camera at {eye}, risen {rig.CurrentRise:0.00} m, is {place}, not {expected}");
        // The wall's face is at z = -wallBehind, and the camera has to stay obstacleMargin in
        // front of it, give or take 1 mm.
        Assert.True(eye.Z > -wallBehind + rig.obstacleMargin - 1e-3f, $"the camera at {eye} is in the wall");
        // The sideways bound counts when there are side walls; without them the second half makes
        // the check pass, as a camera aside is meant to be further out.
        Assert.True(MathF.Abs(eye.X) < 1.2f - rig.obstacleMargin + 1e-3f || !sideWalls, $"the camera at {eye} is in a side wall");
        Assert.True(toChest.Length() > 1.5f, $"the camera at {eye} is on top of the character");
        // The chest is inside the 60 degree view cone.
        Assert.True(Vector3.Dot(Vector3.Normalize(toChest), forward) > MathF.Cos(30f * MathF.PI / 180f));
        // Aside, it looks ahead: no steeper than 45 degrees down, and with the way ahead in view.
        if (place == Backed.Aside)
        {
            Assert.True(forward.Y > -MathF.Sin(45f * MathF.PI / 180f), $"the camera aside looks down along {forward}");
            Assert.True(forward.Z > 0.3f, $"the camera aside looks along {forward}, not ahead");
        }
    }

    /// <summary>
    /// Public because it is a parameter type of a public test method; a less accessible type there
    /// would not compile.
    /// </summary>
    public enum Backed
    {
        Behind,
        Aside,
        Above,
    }
}
