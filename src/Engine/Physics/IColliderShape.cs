namespace Cindervale.Engine.Physics;

/// <summary>A Jitter2 shape that knows the collider it was built for, so filters and casts map back without lookups.</summary>
internal interface IColliderShape
{
    Collider Collider { get; }
}
