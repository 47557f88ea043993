/*
 * Checks the transform maths of world objects: how parent and child poses combine, how rotations
 * convert to Euler angles and back, and how values that describe no pose are handled. Vectors are
 * compared within a small tolerance because rotation and scale leave rounding errors. The identity
 * rotation is compared exactly, since in those tests it must not have changed at all.
 */
using System.Numerics;
using Cindervale.Engine.Core;

namespace Cindervale.Engine.Tests.Core;

public class TransformTests
{
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// A NaN in the result also fails here, because NaN is not less than the tolerance.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void ChildFollowsParent_PositionRotationAndScale()
    {
        var world = new HeadlessHost().World;
        var parent = world.CreateObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAnglesWorld = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = world.CreateObject("child", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);
        Near(new Vector3(12, 0, 0), child.Position); // yaw 90 turns +Z to +X, scaled by 2
        // Forward is a pure direction, so the parent's scale of 2 does not lengthen it.
        Near(Vector3.UnitX, child.Forward);
        Near(new Vector3(2, 2, 2), child.LossyScale);
        // The inverse undoes each step: (12, 0, 0) less the parent's position is (2, 0, 0), which
        // turns back to (0, 0, 2) and is halved to (0, 0, 1).
        Near(new Vector3(0, 0, 1), parent.InverseTransformPoint(child.Position));
    }

    [Fact]
    public void SetParent_KeepsWorldPose_AndSiblingOrder()
    {
        var world = new HeadlessHost().World;
        var parent = world.CreateObject("parent").Transform;
        parent.Position = new Vector3(0, 5, 0);
        var a = world.CreateObject("a").Transform;
        var b = world.CreateObject("b").Transform;
        a.Position = new Vector3(1, 1, 1);
        a.SetParent(parent);
        b.SetParent(parent);
        Near(new Vector3(1, 1, 1), a.Position);
        // World height 1 below a parent at height 5 gives a local height of 1 - 5 = -4.
        Near(new Vector3(1, -4, 1), a.LocalPosition);
        // b was attached second; moving it to index 0 pushes a to index 1.
        b.SiblingIndex = 0;
        Assert.Same(b, parent.GetChild(0));
        Assert.Same(a, parent.GetChild(1));
        // a is already a child of parent, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(a));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(0, 270, 0)]
    [InlineData(350, 120, 200)]
    public void EulerAngles_RoundTrip(float x, float y, float z)
    {
        var back = EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(new Vector3(x, y, z)));
        // Compares rotations, not angles, because different angles can describe the same rotation:
        // 350 and -10 degrees are one example.
        var angle = Orientation.Angle(EulerAngles.ToQuaternion(back), EulerAngles.ToQuaternion(new Vector3(x, y, z)));
        Assert.True(angle < 0.01f, $"{back} differs by {angle} degrees");
    }

    [Fact]
    public void UpAndForward_CanBeSetAsDirections()
    {
        var world = new HeadlessHost().World;
        var t = world.CreateObject("t").Transform;
        t.Up = new Vector3(0, -1, 0);
        Near(new Vector3(0, -1, 0), t.Up);
        t.Forward = new Vector3(1, 0, 0);
        Near(Vector3.UnitX, t.Forward);
        // Setting Forward replaces the whole rotation, so the upside-down Up from before is gone.
        Near(Vector3.UnitY, t.Up);
    }

    /// <summary>
    /// Pairs the property name expected in the message with a setter that must throw. A default
    /// quaternion is all zeros, which is no rotation, unlike Identity.
    /// </summary>
    public static TheoryData<string, Action<Transform>> BadValues => new()
    {
        { "Position", t => t.Position = new Vector3(float.NaN, 0, 0) },
        { "LocalRotation", t => t.LocalRotation = default },
        { "LocalRotation", t => t.LocalRotation = new Quaternion(float.NaN, 0, 0, 1) },
        { "Rotation", t => t.Rotation = new Quaternion(0, float.PositiveInfinity, 0, 1) },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void NonFiniteOrZeroValues_AreRejected_NamingTheObject_AndLeaveTheTransformAsItWas(string property, Action<Transform> set)
    {
        var world = new HeadlessHost().World;
        var t = world.CreateObject("crate").Transform;
        // A position other than the default shows whether a refused value was partly applied or
        // reset the transform.
        t.Position = new Vector3(1, 2, 3);
        var error = Assert.Throws<ArgumentException>(() => set(t));
        Assert.Contains($"{property} of 'crate'", error.Message);
        Near(new Vector3(1, 2, 3), t.Position);
        Assert.Equal(Quaternion.Identity, t.Rotation);
    }

    [Fact]
    public void ZeroDirection_GivesNoRotation_InsteadOfNaN()
    {
        var world = new HeadlessHost().World;
        var t = world.CreateObject("arrow").Transform;
        // Normalising a zero vector divides by zero, so both setters need a case of their own for
        // it. A NaN rotation would fail the exact comparison below.
        t.Up = Vector3.Zero;
        t.Forward = Vector3.Zero;
        Assert.Equal(Quaternion.Identity, t.Rotation);
    }
}
