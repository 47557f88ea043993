using BenchmarkDotNet.Attributes;

namespace Cindervale.Bench.Physics;

/// <summary>One physics step of the course-like world: bare Jitter2 against the engine's physics.</summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private const int WarmUpSteps = 300;
    private BareCourseWorld _bare = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bare = new BareCourseWorld();
        for (int i = 0; i < WarmUpSteps; i++)
        {
            _bare.Step();
        }
    }

    [Benchmark(Baseline = true)]
    public void BareJitter() => _bare.Step();
}
