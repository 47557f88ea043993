using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Cindervale.Engine.Physics;

/// <summary>
/// Jitter2's two collision filters. The broad phase drops pairs the layer matrix keeps apart. Jitter2 only
/// tests pairs with an awake dynamic body; in the narrow phase a trigger pair is recorded and dropped so
/// nothing is pushed, and a solid pair is recorded as a contact. A trigger pair without an awake dynamic
/// body (a kinematic body, or a body asleep inside) is tested here. A solid pair is recorded only when one side
/// listens for contacts, which most of a course's pairs (the character on the floor) do not.
/// </summary>
internal sealed class PairFilter(LayerCollisionMatrix layers, PairTracker triggers, PairTracker contacts)
    : IBroadPhaseFilter, INarrowPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var shapeA = (RigidBodyShape)proxyA;
        var shapeB = (RigidBodyShape)proxyB;
        RigidBody bodyA = shapeA.RigidBody;
        RigidBody bodyB = shapeB.RigidBody;
        ref RigidBodyData dataA = ref bodyA.Data;
        ref RigidBodyData dataB = ref bodyB.Data;
        if (dataA.MotionType == MotionType.Static && dataB.MotionType == MotionType.Static)
        {
            return false;
        }

        Collider a = ((IColliderShape)shapeA).Collider;
        Collider b = ((IColliderShape)shapeB).Collider;
        if (!layers.Collides(a.GameObject.Layer, b.GameObject.Layer))
        {
            return false;
        }

        if (IsAwakeDynamic(ref dataA) || IsAwakeDynamic(ref dataB))
        {
            return true;
        }

        if (a.IsTrigger || b.IsTrigger)
        {
            if (Overlaps(shapeA, bodyA, shapeB, bodyB))
            {
                triggers.Record(a, b, default);
            }

            return false;
        }

        return true;
    }

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        Collider a = ((IColliderShape)shapeA).Collider;
        Collider b = ((IColliderShape)shapeB).Collider;
        if (a.IsTrigger || b.IsTrigger)
        {
            triggers.Record(a, b, default);
            return false;
        }

        if (!ListensForContacts(a) && !ListensForContacts(b))
        {
            return true;
        }

        JVector point = (pointA + pointB) * 0.5f;
        JVector relative = shapeB.RigidBody.Velocity - shapeA.RigidBody.Velocity;
        contacts.Record(a, b, new ContactInfo(PhysicsMath.ToNumerics(point), PhysicsMath.ToNumerics(normal), PhysicsMath.ToNumerics(relative)));
        return true;
    }

    private static bool ListensForContacts(Collider collider) =>
        collider.GameObject.CollisionListeners > 0 || collider.AttachedRigidbody?.GameObject.CollisionListeners > 0;

    private static bool IsAwakeDynamic(ref RigidBodyData data) => data.MotionType == MotionType.Dynamic && data.IsActive;

    internal static bool Overlaps(RigidBodyShape shapeA, RigidBody bodyA, RigidBodyShape shapeB, RigidBody bodyB) =>
        NarrowPhase.Overlap(in shapeA, in shapeB, in bodyA.Data.Orientation, in bodyB.Data.Orientation, in bodyA.Data.Position, in bodyB.Data.Position);
}
