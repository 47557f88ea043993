using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Cindervale.Engine.Physics;

/// <summary>A sphere; its radius follows the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set => SetSize(ref _radius, value, nameof(Radius));
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new ColliderSphereShape(this, Scaled(_radius, MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)))));
}
