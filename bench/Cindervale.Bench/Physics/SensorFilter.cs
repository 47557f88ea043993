using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Cindervale.Bench.Physics;

/// <summary>The bare worlds' stand-in for triggers: bodies tagged <see cref="Tag"/> are found but push nothing.</summary>
internal sealed class SensorFilter : INarrowPhaseFilter
{
    public static readonly object Tag = new();

    public static readonly SensorFilter Instance = new();

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration) =>
        shapeA.RigidBody.Tag != Tag && shapeB.RigidBody.Tag != Tag;

    public static JVector J(System.Numerics.Vector3 v) => new(v.X, v.Y, v.Z);
}
