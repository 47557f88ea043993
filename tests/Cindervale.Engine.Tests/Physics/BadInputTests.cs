/*
 * Feeds unusable numbers to colliders, bodies and Transforms and checks how each is turned away.
 * Zero or negative collider sizes are clamped with a warning, non-finite collider and body values
 * are ignored with a warning, and bad Transform rotations throw. Most tests then run more steps,
 * because a bad value that slipped through might only spread once the solver uses it. Warnings are
 * read from the scene host's LogCapture and matched by their first words, which name the component
 * and the object.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Physics;

namespace Cindervale.Engine.Tests.Physics;

public class BadInputTests
{
    /// <summary>
    /// The first string picks the case in the test's switch, the second is the start of the
    /// expected warning. For a box the warning names just the offending component: (1, -2, 1) is
    /// reported as Size -2.
    /// </summary>
    public static TheoryData<string, string> BadSizes => new()
    {
        { "box size zero", "BoxCollider on 'crate': Size 0 must be positive" },
        { "box size negative", "BoxCollider on 'crate': Size -2 must be positive" },
        { "sphere radius negative", "SphereCollider on 'crate': Radius -1 must be positive" },
        { "capsule radius zero", "CapsuleCollider on 'crate': Radius 0 must be positive" },
        { "capsule height negative", "CapsuleCollider on 'crate': Height -3 must be positive" },
    };

    [Theory]
    [MemberData(nameof(BadSizes))]
    public void ZeroOrNegativeSize_IsClampedSmallAndPositive_WithAWarningNamingTheObject(string what, string warning)
    {
        using var scene = new PhysicsScene();
        GameObject crate = scene.World.CreateObject("crate");
        // Each arm sets the bad value and reads the same property back, so size holds what the
        // collider kept, not what was passed in. For a box only the bad axis is read.
        float size = what switch
        {
            "box size zero" => SetBox(crate, new Vector3(0f, 1f, 1f)).Size.X,
            "box size negative" => SetBox(crate, new Vector3(1f, -2f, 1f)).Size.Y,
            "sphere radius negative" => Set<SphereCollider>(crate, c => c.Radius = -1f).Radius,
            "capsule radius zero" => Set<CapsuleCollider>(crate, c => c.Radius = 0f).Radius,
            _ => Set<CapsuleCollider>(crate, c => c.Height = -3f).Height,
        };

        // Stepping with the clamped shape shows that the simulation accepts it; the error check
        // below would catch a failure logged on the way.
        scene.Steps(2);

        Assert.Equal(Collider.MinimumSize, size);
        Assert.Contains(scene.Host.LogCapture.Messages(LogLevel.Warning), line => line.StartsWith(warning, StringComparison.Ordinal));
        Assert.False(scene.Host.LogCapture.HasErrors);
    }

    [Fact]
    public void NotFiniteSize_IsRefused_AndTheLastSizeStays()
    {
        using var scene = new PhysicsScene();
        // A valid size other than one is set first, so the check below can tell keeping the last
        // value from falling back to some default.
        BoxCollider box = SetBox(scene.World.CreateObject("crate"), new Vector3(2f));

        box.Size = new Vector3(float.NaN, 1f, 1f);
        box.Center = new Vector3(float.PositiveInfinity, 0f, 0f);

        Assert.Equal(new Vector3(2f), box.Size);
        Assert.Equal(Vector3.Zero, box.Center);
        // Two refused assignments must give two warnings, one for Size and one for Center.
        Assert.Equal(2, scene.Host.LogCapture.Messages(LogLevel.Warning).Count(line => line.StartsWith("BoxCollider on 'crate': ignored", StringComparison.Ordinal)));
    }

    public static TheoryData<string> BadBodyInputs => new()
    {
        "position", "rotation", "velocity", "angular velocity", "move position", "move rotation", "force", "impulse", "mass",
    };

    [Theory]
    [MemberData(nameof(BadBodyInputs))]
    public void NotFiniteBodyInput_IsRefusedWithAWarning_AndTheWorldStaysSound(string what)
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        Rigidbody body = scene.Body<SphereCollider>("runner", new Vector3(0f, 3f, 0f), Vector3.One);
        // The witness never receives bad input. It stands 5 m away, and the runner at 1 m/s for
        // about 3 s cannot reach it, so trouble here would mean the whole world was spoiled.
        Rigidbody witness = scene.Body<SphereCollider>("witness", new Vector3(5f, 3f, 0f), Vector3.One);
        body.Velocity = new Vector3(1f, 0f, 0f);
        scene.Steps(5);
        // Position and velocity are taken after five steps, when the runner is already falling and
        // moving sideways, so a refusal that reset the body would show as a difference.
        Vector3 position = body.Position;
        Vector3 velocity = body.Velocity;
        var nan = new Vector3(float.NaN, 0f, 0f);

        switch (what)
        {
            case "position": body.Position = nan; break;
            case "rotation": body.Rotation = new Quaternion(float.NaN, 0f, 0f, 1f); break;
            case "velocity": body.Velocity = nan; break;
            case "angular velocity": body.AngularVelocity = new Vector3(float.PositiveInfinity, 0f, 0f); break;
            case "move position": body.MovePosition(nan); break;
            // These components are all finite, but a quaternion of length zero cannot be
            // normalised into a rotation, so it has to be refused as well.
            case "move rotation": body.MoveRotation(new Quaternion(0f, 0f, 0f, 0f)); break;
            case "force": body.AddForce(nan); break;
            case "impulse": body.AddImpulse(nan); break;
            default: body.Mass = float.NaN; break;
        }

        Assert.Equal(position, body.Position);
        Assert.Equal(velocity, body.Velocity);
        // Exactly one warning is allowed: none would hide the mistake from the caller, and a
        // second would mean the same input was reported twice.
        Assert.Single(scene.Host.LogCapture.Messages(LogLevel.Warning), line => line.StartsWith("Rigidbody on 'runner': ignored", StringComparison.Ordinal));

        // Moves and forces take effect in a step, so a stored NaN would appear only now. The 150
        // steps also give both spheres time to land.
        scene.Steps(150);

        Assert.True(PhysicsFinite(body) && PhysicsFinite(witness));
        // A sphere of radius 0.5 resting on a floor with its top at y 0 has its centre near 0.5;
        // the range leaves room for a little sinking or a small gap.
        Assert.InRange(witness.Transform.Position.Y, 0.45f, 0.52f);
        Assert.InRange(body.Transform.Position.Y, 0.45f, 0.52f);
        Assert.Equal(1f, body.Mass);
    }

    [Theory]
    [InlineData("body")]
    [InlineData("child collider")]
    [InlineData("static collider")]
    public void NotFiniteTransformRotation_IsRefused_AndTheWorldStaysSound(string what)
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        Rigidbody body = scene.Body<SphereCollider>("runner", new Vector3(0f, 3f, 0f), Vector3.One);
        SphereCollider arm = scene.Box<SphereCollider>("arm", new Vector3(0f, 3f, 1f), new Vector3(0.5f), parent: body.Transform);
        BoxCollider wall = scene.StaticBox("wall", new Vector3(5f, 0.5f, 0f), Vector3.One);
        scene.Steps(5);
        // The three targets reach physics differently: through the body itself, through a collider
        // hanging under a body, and through a collider with no body.
        Transform target = what switch { "body" => body.Transform, "child collider" => arm.Transform, _ => wall.Transform };

        // Unlike the Rigidbody setters, which warn and carry on, the Transform setters throw, so
        // the bad rotation is stopped before the next step.
        Assert.Throws<ArgumentException>(() => target.Rotation = new Quaternion(float.NaN, 0f, 0f, 1f));
        Assert.Throws<ArgumentException>(() => target.LocalRotation = new Quaternion(0f, 0f, 0f, 0f));
        scene.Steps(150);

        Assert.True(PhysicsFinite(body));
        Assert.InRange(body.Transform.Position.Y, 0.45f, 0.52f);
        Assert.True(scene.World.Physics.Raycast(new Vector3(5f, 3f, 0f), -Vector3.UnitY, out RaycastHit hit));
        // The wall is 1 m high and centred at y 0.5, so its top is still at y 1 if the refused
        // rotations left it alone.
        Assert.Equal(1f, hit.Point.Y, 2);
    }

    [Fact]
    public void JitterLog_GoesToTheEngineLog_OnceTheFirstColliderJoins()
    {
        using var scene = new PhysicsScene();
        scene.Steps(2);
        // Queries must also work in a world that has no collider yet, answering with no hit and a
        // count of zero.
        Assert.False(scene.World.Physics.Raycast(Vector3.Zero, -Vector3.UnitY, out _));
        Assert.Equal(0, scene.World.Physics.OverlapSphere(Vector3.Zero, 1f, new Collider[4], LayerMask.All, includeTriggers: true));
        Assert.DoesNotContain(scene.Host.LogCapture.Messages(LogLevel.Info), line => line.StartsWith("Jitter2: ", StringComparison.Ordinal));

        scene.Floor();

        // No step runs between adding the floor and this check, so the log line has to come from
        // the collider joining, not from stepping.
        Assert.Contains(scene.Host.LogCapture.Messages(LogLevel.Info), line => line.StartsWith("Jitter2: ", StringComparison.Ordinal));
        Assert.True(scene.World.Physics.Raycast(new Vector3(0f, 2f, 0f), -Vector3.UnitY, out RaycastHit hit));
        Assert.Equal("floor", hit.Collider.GameObject.Name);
    }

    /// <summary>
    /// Adding the components tests them together: a NaN or infinity in any of them makes the sum
    /// non-finite, and opposite infinities add up to NaN.
    /// </summary>
    private static bool PhysicsFinite(Rigidbody body) =>
        float.IsFinite(body.Position.X + body.Position.Y + body.Position.Z) && float.IsFinite(body.Velocity.X + body.Velocity.Y + body.Velocity.Z);

    private static BoxCollider SetBox(GameObject target, Vector3 size) => Set<BoxCollider>(target, c => c.Size = size);

    /// <summary>
    /// The component is added before set runs, so the value goes through the property of a collider
    /// that already has its GameObject, which is how the warning can name it.
    /// </summary>
    private static T Set<T>(GameObject target, Action<T> set)
        where T : Collider, new()
    {
        T collider = target.AddComponent<T>();
        set(collider);
        return collider;
    }
}
