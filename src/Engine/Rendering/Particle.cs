using System.Numerics;

namespace Cindervale.Engine.Rendering;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Seconds since it was emitted.</summary>
    public float Age;

    /// <summary>Seconds it lives; it is removed once <see cref="Age"/> reaches this.</summary>
    public float Lifetime;

    /// <summary>Diameter in world units.</summary>
    public float Size;

    public Color Color;
}
