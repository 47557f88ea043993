/*
 * Stores one 32-bit row per layer, where bit b of row a says whether a meets b; both rows of a
 * pair change together, so lookups give the same answer in either order.
 */
namespace Cindervale.Engine.Physics;

/// <summary>Which pairs of layers (0-31) collide at all; every pair does until told otherwise.</summary>
internal sealed class LayerCollisionMatrix
{
    public const int LayerCount = 32;
    private readonly uint[] _collidesWith = new uint[LayerCount];

    public LayerCollisionMatrix() => Array.Fill(_collidesWith, uint.MaxValue);

    /// <summary>Sets one pair both ways; false when it already was so.</summary>
    public bool Set(int a, int b, bool collide)
    {
        Check(a, nameof(a));
        Check(b, nameof(b));
        // One direction is enough to compare, because the rows always agree.
        if (Collides(a, b) == collide)
        {
            return false;
        }

        if (collide)
        {
            // For layers 3 and 5 this sets bit 5 of row 3 and bit 3 of row 5.
            _collidesWith[a] |= 1u << b;
            _collidesWith[b] |= 1u << a;
        }
        else
        {
            _collidesWith[a] &= ~(1u << b);
            _collidesWith[b] &= ~(1u << a);
        }

        return true;
    }

    public bool Get(int a, int b)
    {
        Check(a, nameof(a));
        Check(b, nameof(b));
        return Collides(a, b);
    }

    /// <summary>
    /// Skips the range check, so both numbers must already be 0 to 31.
    /// </summary>
    public bool Collides(int a, int b) => (_collidesWith[a] & (1u << b)) != 0;

    public static void Check(int layer, string paramName)
    {
        // The cast turns -1 into 4294967295, so one comparison catches both ends.
        if ((uint)layer >= LayerCount)
        {
            throw new ArgumentOutOfRangeException(paramName, layer, "A layer is a number from 0 to 31.");
        }
    }
}
