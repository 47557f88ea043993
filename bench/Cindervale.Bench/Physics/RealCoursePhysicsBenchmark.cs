using BenchmarkDotNet.Attributes;
using Cindervale.Content.Courses;
using System.Numerics;

namespace Cindervale.Bench.Physics;

/// <summary>One physics step of each real course with the player's capsule on the route bot's path: bare Jitter2 against the engine.</summary>
[MemoryDiagnoser]
public class RealCoursePhysicsBenchmark
{
    private const int PathSteps = 1500;
    private const int WarmUpSteps = 300;
    private EngineRealCourseWorld _engine = null!;
    private BareRealCourseWorld _bare = null!;

    [Params(RoadCourse.SceneName, TowerCourse.SceneName)]
    public string Course { get; set; } = RoadCourse.SceneName;

    [GlobalSetup]
    public void Setup()
    {
        Vector3[] path = CourseRecording.BotPath(Course, PathSteps);
        _engine = new EngineRealCourseWorld(Course, path);
        _bare = new BareRealCourseWorld(_engine.World, CourseRecording.Player(_engine.World), path);
        for (int i = 0; i < WarmUpSteps; i++)
        {
            _bare.Step();
            _engine.Step();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark(Baseline = true)]
    public void BareJitter() => _bare.Step();

    /// <summary>Transform sync, the Jitter2 step, pose write-back and the trigger and contact bookkeeping.</summary>
    [Benchmark]
    public void EngineStep() => _engine.Step();
}
