using BenchmarkDotNet.Attributes;
using Cindervale.Content.Courses;
using Cindervale.Engine.Core;
using Cindervale.Platform.Portal;
using Tarnveld.Sourse;

namespace Cindervale.Bench.Ads;

/// <summary>
/// One road-course frame while the interstitial countdown runs (the phone path: no portal answers).
/// The countdown text changes once a second, so a frame in between allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class AdCountdownBenchmark
{
    private HeadlessHost _host = null!;
    private AdsShowerView _view = null!;

    [GlobalSetup]
    public void Start()
    {
        _host = GameWorlds.Load(RoadCourse.SceneName, PortalMode.None);
        _host.RunFrames(2);
        _view = AdsShower.Instance!.GetComponent<AdsShowerView>()!;
        _view.StartDelay = 0f;
        // Long enough that every measured frame falls inside one countdown.
        _view.CountSeconds = 1_000_000;
        _view.StartRoutine(_view.ViewingDelay(null));
        _host.RunFrames(2);
    }

    [GlobalCleanup]
    public void Stop() => _host.Dispose();

    [Benchmark]
    public void FrameDuringCountdown() => _host.Loop.RunFrame();
}
