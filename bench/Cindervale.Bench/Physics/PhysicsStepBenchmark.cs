using BenchmarkDotNet.Attributes;

namespace Cindervale.Bench.Physics;

/// <summary>One physics step of the course-like world: bare Jitter2 against the engine's physics.</summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private const int WarmUpSteps = 300;
    private BareCourseWorld _bare = null!;
    private EngineCourseWorld _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bare = new BareCourseWorld();
        _engine = new EngineCourseWorld();
        for (int i = 0; i < WarmUpSteps; i++)
        {
            _bare.Step();
            _engine.Step();
        }
    }

    [Benchmark(Baseline = true)]
    public void BareJitter() => _bare.Step();

    /// <summary>Transform sync, the Jitter2 step, pose write-back and the trigger and contact bookkeeping.</summary>
    [Benchmark]
    public void EngineStep() => _engine.Step();
}
