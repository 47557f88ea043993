using Jitter2.Collision.Shapes;

namespace Cindervale.Engine.Physics;

/// <summary>Jitter2's capsule lies along its local Y axis, like the engine's, so no extra rotation is needed.</summary>
internal sealed class ColliderCapsuleShape(Collider collider, float radius, float length) : CapsuleShape(radius, length), IColliderShape
{
    public Collider Collider { get; } = collider;
}
