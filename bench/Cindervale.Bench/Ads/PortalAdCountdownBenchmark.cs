using BenchmarkDotNet.Attributes;
using Cindervale.Content.Courses;
using Cindervale.Content;
using Cindervale.Engine.Core;
using Cindervale.Platform.Portal;
using Tarnveld;

namespace Cindervale.Bench.Ads;

/// <summary>One road-course frame while the countdown before a portal fullscreen ad runs (the web path).</summary>
[MemoryDiagnoser]
public class PortalAdCountdownBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Start()
    {
        _host = new HeadlessHost(0.02);
        GamePortal.Start(_host.World, PortalMode.Local, fullscreenAdInterval: 0);
        GameScenes.Register(_host.World.Scenes);
        _host.World.Scenes.Load(RoadCourse.SceneName);
        _host.RunFrames(2);
        // The countdown sits below the HUD; its panel stays hidden until a countdown starts.
        _host.World.FindObject("HUD")!.GetComponentInChildren<TimerBeforeAdsYG>(includeInactive: true)!.Invoke();
        // So slow that every measured frame falls inside the first counted second.
        _host.World.Time.TimeScale = 1e-6f;
        _host.RunFrames(2);
    }

    [GlobalCleanup]
    public void Stop() => _host.Dispose();

    [Benchmark]
    public void FrameDuringCountdown() => _host.Loop.RunFrame();
}
