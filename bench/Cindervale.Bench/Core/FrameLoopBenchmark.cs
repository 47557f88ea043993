/*
 * Sets a frame's price by giving many components almost nothing to do, so the figure is mostly the
 * loop's own work: Setup fills a headless world with Spinner objects and Frame runs the loop once.
 */
using BenchmarkDotNet.Attributes;
using Cindervale.Engine.Core;

namespace Cindervale.Bench.Core;

/// <summary>Frame cost of a scene of 1,000 objects, each with an every-frame callback.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private HeadlessHost _host = null!;

    [Params(1000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(frameSeconds: 1d / 60d);
        for (var i = 0; i < Objects; i++)
        {
            _host.World.CreateObject("spinner " + i).AddComponent<Spinner>();
        }
        // First-frame work is done here, before anything is timed.
        _host.RunFrames(10);
    }

    [Benchmark]
    public void Frame() => _host.Loop.RunFrame();

    private sealed class Spinner : Component
    {
        private int _frames;

        protected override void Update() => _frames++;
    }
}
