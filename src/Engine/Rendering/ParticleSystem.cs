using Cindervale.Engine.Core;

namespace Cindervale.Engine.Rendering;

/// <summary>
/// Emits particles from its object's position every frame in scaled game time (so nothing moves at time
/// scale 0). Deactivating the object clears the particles; it emits again when reactivated while emitting.
/// </summary>
public sealed class ParticleSystem : Component
{
    private ParticleSimulation _simulation = new(256);

    /// <summary>Most particles alive at once; changing it clears the live ones.</summary>
    public int Capacity
    {
        get => _simulation.Capacity;
        set
        {
            if (value != _simulation.Capacity)
            {
                _simulation = Copy(_simulation, new ParticleSimulation(value));
            }
        }
    }

    /// <summary>Whether the rate emits; <see cref="Play"/> and <see cref="Stop"/> switch it.</summary>
    public bool Emitting
    {
        get => _simulation.Emitting;
        set => _simulation.Emitting = value;
    }

    /// <summary>Particles per second.</summary>
    public float Rate
    {
        get => _simulation.Rate;
        set => _simulation.Rate = value;
    }

    /// <summary>Seconds.</summary>
    public float Lifetime
    {
        get => _simulation.Lifetime;
        set => _simulation.Lifetime = value;
    }

    /// <summary>Units per second.</summary>
    public float Speed
    {
        get => _simulation.Speed;
        set => _simulation.Speed = value;
    }

    /// <summary>Diameter in world units.</summary>
    public float Size
    {
        get => _simulation.Size;
        set => _simulation.Size = value;
    }

    public Color Color
    {
        get => _simulation.Color;
        set => _simulation.Color = value;
    }

    public int ParticleCount => _simulation.Count;

    public ReadOnlySpan<Particle> Particles => _simulation.Particles;

    public void Play() => _simulation.Emitting = true;

    /// <summary>Stops emitting; live particles run out their lifetime.</summary>
    public void Stop() => _simulation.Emitting = false;

    /// <summary>Emits <paramref name="count"/> particles at once, emitting or not.</summary>
    public void Emit(int count)
    {
        if (count < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(count), count, $"ParticleSystem on '{GameObject.Name}' cannot emit a negative number of particles.");
        }

        _simulation.Emit(count, Transform.Position);
    }

    protected override void OnEnable() => World.RenderSettings.Add(this);

    protected override void Update() => _simulation.Step(World.Time.DeltaTime, Transform.Position);

    protected override void OnDisable()
    {
        World.RenderSettings.Remove(this);
        _simulation.Clear();
    }

    private static ParticleSimulation Copy(ParticleSimulation from, ParticleSimulation to)
    {
        to.Emitting = from.Emitting;
        to.Rate = from.Rate;
        to.Lifetime = from.Lifetime;
        to.Speed = from.Speed;
        to.Size = from.Size;
        to.Color = from.Color;
        return to;
    }
}
