using System.Numerics;

namespace Cindervale.Engine.Physics;

/// <summary>
/// Where a solid pair touched, in the order the pair was recorded: <see cref="Normal"/> points from
/// the first collider towards the second, <see cref="RelativeVelocity"/> is the second's velocity minus the first's.
/// </summary>
internal readonly record struct ContactInfo(Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
