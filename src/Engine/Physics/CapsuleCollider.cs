using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Cindervale.Engine.Physics;

/// <summary>
/// A capsule along the object's up axis: <see cref="Height"/> is end to end, caps included; a height below
/// twice the radius leaves a sphere. The radius follows the larger horizontal scale, the height the vertical one.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set => SetSize(ref _radius, value, nameof(Radius));
    }

    public float Height
    {
        get => _height;
        set => SetSize(ref _height, value, nameof(Height));
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        float radius = Scaled(_radius, MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)));
        float height = Scaled(_height, scale.Y);
        return new ColliderCapsuleShape(this, radius, MathF.Max(0f, height - 2f * radius));
    }
}
