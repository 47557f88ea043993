using System.Numerics;

namespace Cindervale.Engine.Physics;

/// <summary>What a ray or sphere cast hit: the collider, the world point and surface normal, and the distance along the cast.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
