/*
 * Ties a Jitter2 sphere to its collider, for the same mapping back.
 */
using Jitter2.Collision.Shapes;

namespace Cindervale.Engine.Physics;

internal sealed class ColliderSphereShape(Collider collider, float radius) : SphereShape(radius), IColliderShape
{
    public Collider Collider { get; } = collider;
}
