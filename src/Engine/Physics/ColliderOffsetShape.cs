using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Cindervale.Engine.Physics;

/// <summary>A collider's shape placed away from its body's origin (a centre offset or a child object).</summary>
internal sealed class ColliderOffsetShape(Collider collider, RigidBodyShape shape, JVector translation, JMatrix rotation)
    : TransformedShape(shape, translation, rotation), IColliderShape
{
    public Collider Collider { get; } = collider;
}
