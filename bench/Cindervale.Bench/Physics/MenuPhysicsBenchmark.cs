using BenchmarkDotNet.Attributes;
using Cindervale.Content.Scenes;
using Cindervale.Engine.Core;

namespace Cindervale.Bench.Physics;

/// <summary>One physics step of the Menu, whose few colliders never move: a world at rest should cost next to nothing.</summary>
[MemoryDiagnoser]
public class MenuPhysicsBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup() => _host = CourseRecording.Load(MenuScene.SceneName);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void MenuStep()
    {
        _host.World.Physics.Step(CourseRecording.Step);
        _host.World.Physics.DispatchCallbacks();
    }
}
