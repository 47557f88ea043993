/*
 * Checks how the walker turns character input into movement velocity and jumps, with and without a
 * touch component in the scene. Each test builds the scene through Player, sets values on the
 * scripted input, runs a few frames and reads the velocity or counts OnJump events. The touch
 * component acts as a switch: without it the walker ignores the movement axes but takes jumps from
 * the scripted input, and with it the axes work but jumps come from the touch flag.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Movement;
using Cindervale.TestSupport;
using Tarnveld;
using AdvancedWalkerController = Tarnveld.AdvancedWalkerController;

namespace Cindervale.Game.Tests.Character;

/// <summary>The game's walker: movement needs the touch route to exist; jump falls back to the character input without it.</summary>
public sealed class WalkerTests
{
    [Fact]
    public void WithoutTouchControls_StandsStill_ButStillJumps()
    {
        using var host = DeviceHost.WithScene(Device.WebDesktop, builder => Player(builder, withTouchControls: false));
        var input = host.World.FindFirst<ScriptedCharacterInput>()!;
        var walker = host.World.FindFirst<AdvancedWalkerController>()!;
        var jumps = 0;
        walker.OnJump += _ => jumps++;

        input.Horizontal = 1f;
        input.Vertical = 1f;
        // Jump stays true for all three frames, yet one jump is expected: holding the input must
        // not raise the event once per frame.
        input.Jump = true;
        host.RunFrames(3);

        Assert.Equal(Vector3.Zero, walker.GetMovementVelocity());
        Assert.Equal(1, jumps);
    }

    [Fact]
    public void WithTouchControls_OnADesktop_JumpsOnlyFromTheTouchRoute()
    {
        using var host = DeviceHost.WithScene(Device.WebDesktop, builder => Player(builder, withTouchControls: true));
        var input = host.World.FindFirst<ScriptedCharacterInput>()!;
        var walker = host.World.FindFirst<AdvancedWalkerController>()!;
        var jumps = 0;
        walker.OnJump += _ => jumps++;

        // The character input is held first and must give no jump, so the single jump counted
        // later can only come from the touch flag.
        input.Jump = true;
        host.RunFrames(3);
        Assert.Equal(0, jumps);

        TouchControls_ManipulateCharacter.Instance!.isJumpPressed = true;
        host.RunFrames(3);
        Assert.Equal(1, jumps);
    }

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.3f, 0.4f, 0.5f)]
    [InlineData(0f, -1f, 1f)]
    public void Direction_IsAtMostUnitLength(float horizontal, float vertical, float length)
    {
        using var host = DeviceHost.WithScene(Device.WebDesktop, builder => Player(builder, withTouchControls: true));
        var input = host.World.FindFirst<ScriptedCharacterInput>()!;
        var walker = host.World.FindFirst<AdvancedWalkerController>()!;

        input.Horizontal = horizontal;
        input.Vertical = vertical;
        host.RunFrames(1);

        // The input is capped at length 1, not normalised: (1, 1) has length 1.41 and is cut to 1,
        // while (0.3, 0.4) keeps its length of 0.5 and gives half speed.
        Assert.Equal(length * walker.movementSpeed, walker.GetMovementVelocity().Length(), 3);
    }

    [Fact]
    public void Direction_FollowsTheCameraLaidFlat()
    {
        using var host = DeviceHost.WithScene(Device.WebDesktop, builder =>
        {
            var walker = Player(builder, withTouchControls: true);
            var camera = builder.CreateObject("Camera");
            // Facing +X and looking 40 degrees down.
            camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2f, 40f * MathF.PI / 180f, 0f);
            walker.cameraTransform = camera.Transform;
        });
        var input = host.World.FindFirst<ScriptedCharacterInput>()!;
        var walker = host.World.FindFirst<AdvancedWalkerController>()!;

        input.Vertical = 1f;
        host.RunFrames(1);

        var velocity = walker.GetMovementVelocity();
        // If the camera's pitch leaked into the direction, X would shrink to about 0.77 of the
        // speed (the cosine of 40 degrees) and Y would not be zero. Full speed along X shows the
        // direction is flattened and brought back to unit length.
        Assert.Equal(walker.movementSpeed, velocity.X, 3);
        Assert.Equal(0f, velocity.Y, 3);
        Assert.Equal(0f, velocity.Z, 3);
    }

    /// <summary>A player on a floor with the game's walker and a scripted input.</summary>
    internal static AdvancedWalkerController Player(SceneBuilder builder, bool withTouchControls)
    {
        var floor = builder.CreateObject("Floor");
        // The floor is 1 unit thick, so a centre at -0.5 puts its top surface at height 0.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        var player = builder.CreateObject("Player");
        player.AddComponent<Mover>();
        player.AddComponent<ScriptedCharacterInput>();
        var walker = player.AddComponent<AdvancedWalkerController>();
        // Adding the component is what makes TouchControls_ManipulateCharacter.Instance available
        // to the walker tests.
        if (withTouchControls)
        {
            builder.CreateObject("Touch").AddComponent<TouchControls_ManipulateCharacter>();
        }
        return walker;
    }
}
