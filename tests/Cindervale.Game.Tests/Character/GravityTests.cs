/*
 * Checks how a character's up axis is turned, both by direct calls to ChangeGravityDirection and
 * by leaving a trigger zone that resets it. The direct tests need no frames, since the rotation is
 * read straight after the call. The zone tests move a kinematic body in and out and run frames so
 * that the trigger events arrive. Exact equality is used where the rotation must not be touched,
 * and a small distance where it must have turned.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Tarnveld;
using Tarnveld.NonAssemblyScripts;

namespace Cindervale.Game.Tests.Character;

/// <summary>Turning the character's up axis: the shortest turn in one step, tiny turns skipped.</summary>
public sealed class GravityTests
{
    [Fact]
    public void TurnBelowTheThreshold_LeavesTheRotationUntouched()
    {
        using var host = new HeadlessHost();
        var gravity = Character(host);
        var before = gravity.Transform.Rotation;
        // An up vector tilted by 0.0005 degrees about X, the angle being converted to radians.
        var tiny = Vector3.Transform(Vector3.UnitY, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.0005f * MathF.PI / 180f));

        gravity.ChangeGravityDirection(tiny);
        // A zero vector has no direction to turn to, so it too must leave the rotation as it was.
        gravity.ChangeGravityDirection(Vector3.Zero);

        Assert.Equal(before, gravity.Transform.Rotation);
    }

    /// <summary>
    /// The first row is a half turn, where up and target are opposite and no single shortest axis
    /// exists; the other two are quarter turns.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, 0f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0f, -1f)]
    public void Turn_PutsUpOnTheNewDirectionInOneStep(float x, float y, float z)
    {
        using var host = new HeadlessHost();
        var gravity = Character(host);
        var target = new Vector3(x, y, z);

        gravity.ChangeGravityDirection(target);

        Assert.True(Vector3.Distance(target, gravity.Transform.Up) < 1e-5f);
    }

    [Fact]
    public void UpsideDown_KeepsTheHeading()
    {
        using var host = new HeadlessHost();
        var gravity = Character(host);
        // A heading of 0.5 radians keeps forward off the world axes. Only a half turn about
        // forward itself flips up and preserves forward; one about the right axis would reverse
        // it.
        gravity.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        var forward = gravity.Transform.Forward;

        gravity.ChangeGravityDirection(-Vector3.UnitY);

        Assert.True(Vector3.Distance(forward, gravity.Transform.Forward) < 1e-5f);
    }

    [Fact]
    public void ResetZone_TurnsBackToDefaultUpOnExit_NotOnEntry()
    {
        using var host = new HeadlessHost(frameSeconds: 0.02);
        var (gravity, body) = CharacterBesideAResetZone(host);
        // Flipped while still outside, so the first move tests entry alone and the second tests
        // exit alone.
        gravity.ChangeGravityDirection(-Vector3.UnitY);

        body.Position = Vector3.Zero;
        host.RunFrames(2);
        Assert.True(Vector3.Distance(-Vector3.UnitY, gravity.Transform.Up) < 1e-5f);

        body.Position = new Vector3(0f, 0f, 10f);
        host.RunFrames(2);
        Assert.True(Vector3.Distance(Vector3.UnitY, gravity.Transform.Up) < 1e-5f);
    }

    [Fact]
    public void ResetZone_LeftWhileUpright_KeepsTheRotationExactly()
    {
        using var host = new HeadlessHost(frameSeconds: 0.02);
        var (gravity, body) = CharacterBesideAResetZone(host);
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        gravity.Transform.Rotation = heading;

        body.Position = Vector3.Zero;
        host.RunFrames(2);
        body.Position = new Vector3(0f, 0f, 10f);
        host.RunFrames(2);

        // Up already matches the default on exit, so the reset has nothing to turn, and exact
        // equality shows that no rounding crept into the heading.
        Assert.Equal(heading, gravity.Transform.Rotation);
    }

    /// <summary>A reset zone around the origin and a character body 10 m away from it.</summary>
    private static (CharacterChangeGravity Gravity, Rigidbody Body) CharacterBesideAResetZone(HeadlessHost host)
    {
        var zone = host.World.CreateObject("Zone");
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // The box reaches 2 m from the origin on each axis, so a body at z = 10 starts outside it.
        box.Size = new Vector3(4f, 4f, 4f);
        zone.AddComponent<ResetCharacterGravityOnExit>();
        var gravity = Character(host);
        gravity.GameObject.AddComponent<BoxCollider>();
        var body = gravity.GameObject.AddComponent<Rigidbody>();
        // A kinematic body is not moved by gravity or contacts, so it stays where the test puts
        // it.
        body.IsKinematic = true;
        return (gravity, body);
    }

    private static CharacterChangeGravity Character(HeadlessHost host)
    {
        var character = host.World.CreateObject("Player");
        character.Transform.Position = new Vector3(0f, 0f, 10f);
        return character.AddComponent<CharacterChangeGravity>();
    }
}
