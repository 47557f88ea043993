namespace Cindervale.Engine.Physics;

/// <summary>A set of layers (0-31) as a bit mask, as casts and relays take it.</summary>
public readonly struct LayerMask : IEquatable<LayerMask>
{
    /// <summary>Every layer.</summary>
    public static readonly LayerMask All = new(-1);

    public LayerMask(int value) => Value = value;

    /// <summary>Bit n set means layer n is in the mask.</summary>
    public int Value { get; }

    public bool Contains(int layer) => (uint)layer < 32u && (Value & (1 << layer)) != 0;

    /// <summary>Builds a mask from layer numbers. Allocates its argument array: not for per-frame code.</summary>
    public static LayerMask GetMask(params int[] layers)
    {
        ArgumentNullException.ThrowIfNull(layers);
        int value = 0;
        foreach (int layer in layers)
        {
            LayerCollisionMatrix.Check(layer, nameof(layers));
            value |= 1 << layer;
        }

        return new LayerMask(value);
    }

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    public bool Equals(LayerMask other) => Value == other.Value;

    public override bool Equals(object? obj) => obj is LayerMask other && Equals(other);

    public override int GetHashCode() => Value;

    public static bool operator ==(LayerMask left, LayerMask right) => left.Equals(right);

    public static bool operator !=(LayerMask left, LayerMask right) => !left.Equals(right);
}
