using BenchmarkDotNet.Attributes;
using Cindervale.Content.Bot;
using Cindervale.Content.Courses;
using Cindervale.Engine.Core;

namespace Cindervale.Bench.Content;

/// <summary>
/// The two courses as the game runs them headless: how long a scene load takes (build, creation steps,
/// router start-up and the first frame), and one engine frame while the route bot plays.
/// </summary>
[MemoryDiagnoser]
public class CourseBenchmark
{
    private HeadlessHost _host = null!;
    private RouteBot _bot = null!;

    [Params(RoadCourse.SceneName, TowerCourse.SceneName)]
    public string Course { get; set; } = RoadCourse.SceneName;

    [IterationSetup(Target = nameof(LoadCourse))]
    public void NewWorld() => _host = GameWorlds.Start();

    [IterationCleanup(Target = nameof(LoadCourse))]
    public void DropWorld() => _host.Dispose();

    [Benchmark]
    public void LoadCourse()
    {
        _host.World.Scenes.Load(Course);
        _host.Loop.RunFrame();
    }

    [GlobalSetup(Target = nameof(FrameWithBot))]
    public void StartBot()
    {
        _host = GameWorlds.Start();
        StartRun();
    }

    [GlobalCleanup(Target = nameof(FrameWithBot))]
    public void StopBot() => _host.Dispose();

    [Benchmark]
    public void FrameWithBot()
    {
        if (_bot.Finished)
        {
            StartRun();
        }
        _bot.BeforeFrame();
        _host.Loop.RunFrame();
    }

    private void StartRun()
    {
        _host.World.Scenes.Load(Course);
        _host.RunFrames(2);
        _bot = new RouteBot(_host.World, _host.Input);
    }
}
