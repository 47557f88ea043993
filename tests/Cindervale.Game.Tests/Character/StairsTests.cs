/*
 * Tests climbing by moving a character's body onto trigger boxes and watching its mode, position
 * and velocity. Build sets up the walker, a StairsWalkerController on the same object and two
 * triggers, each with its own exit point. Triggers respond to entry, so MoveTo runs frames after
 * each move, and a test has to leave a box before entering it again. While climbing is on, the
 * ordinary walker is disabled, and it comes back after climbing ends.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Scenes;
using Cindervale.TestSupport;
using Tarnveld;

namespace Cindervale.Game.Tests.Character;

/// <summary>Climbing mode: toggled by the bottom trigger, ended by the top one, moving along the character's up axis.</summary>
public sealed class StairsTests
{
    /// <summary>
    /// Each exit lies 3 m along z from its trigger, whose box reaches only 0.5 m that way, so an
    /// exit cannot be mistaken for the trigger's own position.
    /// </summary>
    private static readonly Vector3 s_bottom = new(5f, 1f, 0f);
    private static readonly Vector3 s_bottomExit = new(5f, 0f, -3f);
    private static readonly Vector3 s_top = new(-5f, 1f, 0f);
    private static readonly Vector3 s_topExit = new(-5f, 0f, 3f);
    private static readonly Vector3 s_away = new(0f, 0f, 20f);

    [Fact]
    public void BottomTrigger_StartsClimbingAtItself_AndEntryAgainEndsItAtTheExit()
    {
        using var host = DeviceHost.WithScene(Device.WebDesktop, Build);
        var stairs = host.World.FindFirst<StairsWalkerController>()!;
        var body = stairs.GetComponent<Rigidbody>()!;

        // The body is put at (5, 0, 0), one metre below the trigger's centre, so finding it at
        // s_bottom shows that the trigger moved it.
        MoveTo(host, body, s_bottom - Vector3.UnitY);
        Assert.True(stairs.IsPlayerOnStair);
        Assert.Equal(s_bottom, body.Position);
        Assert.False(host.World.FindFirst<AdvancedWalkerController>()!.Enabled);

        // Leaving first makes the next move a new entry, which is what switches climbing off.
        MoveTo(host, body, s_away);
        MoveTo(host, body, s_bottom - Vector3.UnitY);
        Assert.False(stairs.IsPlayerOnStair);
        Assert.Equal(s_bottomExit, body.Position);
    }

    [Fact]
    public void TopTrigger_LeavesAWalkerAlone_AndTakesAClimberOffToItsExit()
    {
        using var host = DeviceHost.WithScene(Device.WebDesktop, Build);
        var stairs = host.World.FindFirst<StairsWalkerController>()!;
        var body = stairs.GetComponent<Rigidbody>()!;

        MoveTo(host, body, s_top - Vector3.UnitY);
        Assert.False(stairs.IsPlayerOnStair);

        MoveTo(host, body, s_away);
        // Climbing is set directly, which keeps the bottom trigger out of this test.
        stairs.IsPlayerOnStair = true;
        MoveTo(host, body, s_top - Vector3.UnitY);
        Assert.False(stairs.IsPlayerOnStair);
        Assert.Equal(s_topExit, body.Position);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Climbing_MovesAlongTheCharactersUpAtWalkingSpeed_IgnoringSidewaysInput(float vertical)
    {
        using var host = DeviceHost.WithScene(Device.WebDesktop, Build);
        var stairs = host.World.FindFirst<StairsWalkerController>()!;
        var walker = host.World.FindFirst<AdvancedWalkerController>()!;
        var input = host.World.FindFirst<ScriptedCharacterInput>()!;
        // Lying on its side in the air: up is -X.
        stairs.Transform.Position = new Vector3(0f, 10f, -20f);
        // A quarter turn about Z carries +Y to -X, so the character's up differs from the world's
        // and a climb along world up would fail.
        stairs.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        stairs.IsPlayerOnStair = true;
        input.Vertical = vertical;
        input.Horizontal = 1f;

        host.RunFrames(2);

        // Vertical 1 gives -X at walking speed and -1 gives +X. The sideways input of 1 must add
        // nothing.
        var expected = -Vector3.UnitX * vertical * walker.movementSpeed;
        Assert.True(Vector3.Distance(expected, stairs.GetVelocity()) < 1e-4f);
        Assert.True(Vector3.Distance(expected, stairs.GetComponent<Rigidbody>()!.Velocity) < 1e-3f);
        Assert.False(stairs.IsGrounded());
        Assert.False(walker.Enabled);

        stairs.IsPlayerOnStair = false;
        host.RunFrames(1);
        Assert.True(walker.Enabled);
        Assert.Equal(stairs.GetVelocity(), stairs.GetMovementVelocity());
        // Ending the climb hands control back to the walker, yet the stairs controller still
        // reports its last climbing velocity.
        Assert.True(Vector3.Distance(expected, stairs.GetVelocity()) < 1e-4f);
    }

    private static void Build(SceneBuilder builder)
    {
        var walker = WalkerTests.Player(builder, withTouchControls: true);
        walker.GameObject.AddComponent<StairsWalkerController>();
        // Starting far from both boxes keeps the frames run during loading from firing a trigger.
        walker.Transform.Position = s_away;
        Trigger<StairsTrigger>(builder, "Bottom", s_bottom, s_bottomExit);
        Trigger<StairsTopTrigger>(builder, "Top", s_top, s_topExit);
    }

    /// <summary>
    /// The constraint lets one helper build both kinds, since exitZone is reached through
    /// StairsTrigger.
    /// </summary>
    private static void Trigger<T>(SceneBuilder builder, string name, Vector3 position, Vector3 exit)
        where T : StairsTrigger, new()
    {
        var trigger = builder.CreateObject(name);
        trigger.Transform.Position = position;
        var box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1f, 2f, 1f);
        var exitZone = builder.CreateObject(name + "Exit");
        exitZone.Transform.Position = exit;
        trigger.AddComponent<T>().exitZone = exitZone.Transform;
    }

    private static void MoveTo(HeadlessHost host, Rigidbody body, Vector3 position)
    {
        body.Position = position;
        host.RunFrames(2);
    }
}
