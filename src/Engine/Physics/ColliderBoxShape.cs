/*
 * Ties a Jitter2 box to its collider, so filters and queries can map back.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Cindervale.Engine.Physics;

internal sealed class ColliderBoxShape(Collider collider, JVector size) : BoxShape(size), IColliderShape
{
    public Collider Collider { get; } = collider;
}
