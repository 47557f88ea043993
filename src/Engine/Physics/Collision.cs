namespace Cindervale.Engine.Physics;

/// <summary>A contact between two solid colliders, seen from one side.</summary>
public sealed class Collision
{
    internal Collision(Collider collider)
    {
        Collider = collider;
    }

    /// <summary>The other side's collider.</summary>
    public Collider Collider { get; internal set; }
}
