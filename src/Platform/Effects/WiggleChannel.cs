using System.Numerics;

namespace Cindervale.Platform.Effects;

/// <summary>One oscillating property of a <see cref="Wiggle"/>: off unless <see cref="Active"/>.</summary>
public sealed class WiggleChannel
{
    public bool Active { get; set; }

    /// <summary>Largest offset per axis: local units for position, degrees for rotation, a fraction for scale.</summary>
    public Vector3 Amplitude { get; set; }

    /// <summary>Cycles per second.</summary>
    public float Frequency { get; set; } = 1f;

    /// <summary>The offset at <paramref name="time"/> seconds into the wiggle; zero while inactive.</summary>
    public Vector3 OffsetAt(float time) => Active ? Oscillation.Sine(Amplitude, Frequency, time) : Vector3.Zero;
}
