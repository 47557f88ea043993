namespace Cindervale.Engine.Physics;

/// <summary>Two colliders found touching or overlapping in one step.</summary>
internal readonly record struct PairEntry(ulong Key, Collider First, Collider Second, ContactInfo Contact)
{
    /// <summary>The same key whichever collider comes first, so both orders of a pair meet.</summary>
    public static ulong KeyOf(Collider a, Collider b)
    {
        uint x = (uint)a.Id;
        uint y = (uint)b.Id;
        return x < y ? ((ulong)x << 32) | y : ((ulong)y << 32) | x;
    }
}
