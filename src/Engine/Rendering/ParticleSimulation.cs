using System.Diagnostics;
using System.Numerics;

namespace Cindervale.Engine.Rendering;

/// <summary>
/// A fixed-capacity particle buffer with continuous emission. Particles fly in straight lines in random
/// directions from the emitter and vanish when their lifetime is over; nothing is allocated after construction.
/// </summary>
public sealed class ParticleSimulation
{
    private readonly Particle[] _particles;
    private float _emissionDebt;
    private uint _random;

    public ParticleSimulation(int capacity, uint seed = 0x9E3779B9u)
    {
        if (capacity <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(capacity), capacity, "A particle system needs room for at least one particle.");
        }

        _particles = new Particle[capacity];
        _random = seed == 0 ? 1u : seed;
    }

    public int Capacity => _particles.Length;

    public int Count { get; private set; }

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, Count);

    /// <summary>When off, no new particle is emitted by the rate; live ones run out their lifetime.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get; set; } = 10f;

    /// <summary>Seconds each new particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Units per second of each new particle.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Diameter of each new particle, in world units.</summary>
    public float Size { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Ages and moves live particles, drops expired ones, then emits by the rate at <paramref name="origin"/>.</summary>
    public void Step(float deltaTime, Vector3 origin)
    {
        Debug.Assert(deltaTime >= 0f, "Particle time must not run backwards.");
        int i = 0;
        while (i < Count)
        {
            ref Particle p = ref _particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                // Order does not matter for drawing, so the last particle fills the gap.
                p = _particles[--Count];
                continue;
            }

            p.Position += p.Velocity * deltaTime;
            i++;
        }

        if (!Emitting || Rate <= 0f)
        {
            _emissionDebt = 0f;
            return;
        }

        _emissionDebt += Rate * deltaTime;
        int due = (int)_emissionDebt;
        _emissionDebt -= due;
        Emit(due, origin);
    }

    /// <summary>Emits <paramref name="count"/> particles now; those beyond the capacity are dropped.</summary>
    public void Emit(int count, Vector3 origin)
    {
        for (int n = 0; n < count && Count < _particles.Length; n++)
        {
            _particles[Count++] = new Particle
            {
                Position = origin,
                Velocity = RandomDirection() * Speed,
                Age = 0f,
                Lifetime = Lifetime,
                Size = Size,
                Color = Color,
            };
        }
    }

    public void Clear()
    {
        Count = 0;
        _emissionDebt = 0f;
    }

    private Vector3 RandomDirection()
    {
        // Uniform on the sphere: uniform height and uniform angle around the vertical.
        float z = NextUnit() * 2f - 1f;
        float angle = NextUnit() * MathF.Tau;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    private float NextUnit()
    {
        // xorshift32: deterministic per system, so tests and replays see the same particles.
        _random ^= _random << 13;
        _random ^= _random >> 17;
        _random ^= _random << 5;
        return (_random >> 8) * (1f / 16777216f);
    }
}
