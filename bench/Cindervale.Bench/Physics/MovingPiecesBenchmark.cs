using BenchmarkDotNet.Attributes;

namespace Cindervale.Bench.Physics;

/// <summary>
/// One physics step of a course with 30 moving pieces and their rider zones, the player riding a ferry: a bare Jitter2
/// world moving the same bodies by plain code, against the engine's frame with the game's platforms doing it.
/// </summary>
[MemoryDiagnoser]
public class MovingPiecesBenchmark
{
    private const int WarmUpSteps = 300;
    private BareMovingPiecesWorld _bare = null!;
    private EngineMovingPiecesWorld _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bare = new BareMovingPiecesWorld();
        _engine = new EngineMovingPiecesWorld();
        for (int i = 0; i < WarmUpSteps; i++)
        {
            _bare.Step();
            _engine.Step();
        }
        _engine.CheckThePlayerRides();
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark(Baseline = true)]
    public void BareJitter() => _bare.Step();

    /// <summary>The whole frame: the walker, the physics step, the rider zones' bookkeeping and the platforms' steps.</summary>
    [Benchmark]
    public void EngineWithMovingPieces() => _engine.Step();
}
