using System.Numerics;
using Cindervale.Engine.Core;

namespace Cindervale.Engine.Tests.Core;

public class TransformTests
{
    private const float Tolerance = 1e-4f;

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
        Near(Vector3.UnitX, child.Forward);
        Near(new Vector3(2, 2, 2), child.LossyScale);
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
        Near(new Vector3(1, -4, 1), a.LocalPosition);
        b.SiblingIndex = 0;
        Assert.Same(b, parent.GetChild(0));
        Assert.Same(a, parent.GetChild(1));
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
        Near(Vector3.UnitY, t.Up);
    }

    [Fact]
    public void NonFinitePosition_IsRejected_NamingTheObject()
    {
        var world = new HeadlessHost().World;
        var t = world.CreateObject("crate").Transform;
        var error = Assert.Throws<ArgumentException>(() => t.Position = new Vector3(float.NaN, 0, 0));
        Assert.Contains("'crate'", error.Message);
    }
}
