using System.Numerics;

namespace Cindervale.Engine.Physics;

/// <summary>
/// A contact as one side sees it. The engine reuses one instance for every contact callback, so read
/// it inside the callback and do not keep it.
/// </summary>
public sealed class Collision
{
    internal Collision()
    {
        Collider = null!;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; }

    /// <summary>A world point of the contact.</summary>
    public Vector3 Point { get; private set; }

    /// <summary>Unit normal pointing from the other collider towards this side.</summary>
    public Vector3 Normal { get; private set; }

    /// <summary>The other body's velocity minus this side's (m/s), as the contact was found.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    internal void Set(Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = other;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }
}
