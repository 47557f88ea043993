using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cindervale.Content.Courses;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Tarnveld;

namespace Cindervale.Bench.Content;

/// <summary>
/// One engine frame of the road course while a speedrun is under way: the timer's text changes every frame,
/// and must still allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class SpeedrunFrameBenchmark
{
    private HeadlessHost _host = null!;
    private Speedrun _speedrun = null!;

    [GlobalSetup]
    public void StartRun()
    {
        _host = GameWorlds.Load(RoadCourse.SceneName);
        _host.RunFrames(2);
        var world = _host.World;
        _speedrun = world.FindFirst<Speedrun>()!;
        world.FindFirst<ChangerMode>()!.SpeedrunSubmitButtons[0].Click();
        var body = world.FindFirst<PlayerRespawner>()!.GetComponentInParent<Rigidbody>()!;
        body.Position += new Vector3(0f, 0f, SpeedrunRig.StartZoneSize.Z);
        _host.RunFrames(60);
        if (!_speedrun.IsInSpeedrunZone)
        {
            throw new InvalidOperationException("The speedrun did not start when the player left the start zone.");
        }
    }

    [GlobalCleanup]
    public void Stop() => _host.Dispose();

    [Benchmark]
    public void FrameWithTimerTicking() => _host.Loop.RunFrame();
}
