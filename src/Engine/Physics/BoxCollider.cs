/*
 * Keeps a box's unscaled size and builds its Jitter2 shape from it, taking each axis times the
 * matching axis of the scale.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Cindervale.Engine.Physics;

/// <summary>A box, <see cref="Size"/> metres along the object's local axes before scale.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            // Checks work on copies, so one refused axis leaves the whole stored size as it was.
            float x = value.X, y = value.Y, z = value.Z;
            if (!AcceptSize(ref x, nameof(Size)) || !AcceptSize(ref y, nameof(Size)) || !AcceptSize(ref z, nameof(Size)))
            {
                return;
            }

            _size = new Vector3(x, y, z);
            Rebuild();
        }
    }

    /// <summary>
    /// Scaled drops the sign of the scale: size 2 at scale -3 gives 6.
    /// </summary>
    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new ColliderBoxShape(this, new Jitter2.LinearMath.JVector(Scaled(_size.X, scale.X), Scaled(_size.Y, scale.Y), Scaled(_size.Z, scale.Z)));
}
