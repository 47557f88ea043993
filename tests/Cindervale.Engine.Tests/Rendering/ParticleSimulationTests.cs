/*
 * Steps a particle simulation by hand with fixed time steps and checks how many particles live and
 * where they are. Emitter builds a simulation with known settings and Run advances it. At 10
 * particles per second and 0.1 s per step, one step emits one particle, so the expected counts
 * follow from the number of steps.
 */
using System.Numerics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Engine.Tests.Rendering;

public class ParticleSimulationTests
{
    private const float Step = 0.1f;

    private static ParticleSimulation Emitter(int capacity = 100) =>
        new(capacity) { Rate = 10f, Lifetime = 1f, Speed = 2f, Size = 0.5f, Color = new Color(1f, 0.5f, 0f) };

    private static void Run(ParticleSimulation sim, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            sim.Step(Step, Vector3.Zero);
        }
    }

    [Fact]
    public void Rate_EmitsOneParticlePerTenthOfASecond_AtTenPerSecond()
    {
        var sim = Emitter();

        Run(sim, 5);

        Assert.Equal(5, sim.Count);
    }

    [Fact]
    public void EmissionOff_StopsNewParticles_AndLiveOnesExpireAfterTheirLifetime()
    {
        var sim = Emitter();
        Run(sim, 5);

        sim.Emitting = false;
        // The oldest particle, aged 0.4 s, needs six more steps to reach 1 s, so the count first
        // drops at index 5 and reaches zero at index 9.
        int[] counts = new int[11];
        for (int i = 0; i < counts.Length; i++)
        {
            sim.Step(Step, Vector3.Zero);
            counts[i] = sim.Count;
        }

        // ages were 0.4, 0.3, 0.2, 0.1 and 0 (emitted after the ageing); each goes when it reaches 1 s
        Assert.Equal([5, 5, 5, 5, 5, 4, 3, 2, 1, 0, 0], counts);
    }

    [Fact]
    public void Particles_FlyAtTheirSpeed_AndKeepEmissionSettings()
    {
        var sim = Emitter();
        sim.Emitting = false;
        sim.Emit(3, new Vector3(1, 2, 3));

        // Speed 2 for 0.5 s gives a distance of 1 from the point passed to Emit, not from the
        // origin passed to Step.
        sim.Step(0.5f, Vector3.Zero);

        foreach (Particle p in sim.Particles)
        {
            Assert.Equal(1f, Vector3.Distance(p.Position, new Vector3(1, 2, 3)), 3);
            Assert.Equal(0.5f, p.Size);
            Assert.Equal(new Color(1f, 0.5f, 0f), p.Color);
        }
    }

    [Fact]
    public void Emit_StopsAtCapacity()
    {
        var sim = Emitter(capacity: 4);

        // Ten are asked for and four fit. The three steps after it still emit but last only 0.3 s,
        // so no expiry frees a place.
        sim.Emit(10, Vector3.Zero);
        Run(sim, 3);

        Assert.Equal(4, sim.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void Constructor_Throws_WhenCapacityIsNotPositive(int capacity)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new ParticleSimulation(capacity));
    }
}
