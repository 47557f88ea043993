using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cindervale.Content.Courses;
using Cindervale.Content.Ui;
using Cindervale.Engine.Core;
using Cindervale.Engine.UI;

namespace Cindervale.Bench.UI;

/// <summary>
/// A frame of the road course with the settings window open and the master volume slider dragged back and
/// forth, against the same frame with the window closed and the mouse still: the difference is what the
/// open window and the drag cost.
/// </summary>
[MemoryDiagnoser]
public class SettingsWindowBenchmark
{
    private HeadlessHost _host = null!;
    private ScreenRect _track;
    private int _frame;

    [GlobalSetup(Target = nameof(FrameWithSliderDragged))]
    public void OpenAndGrab()
    {
        Start();
        var window = _host.World.FindFirst<SettingsWindowKey>()!.Window!;
        window.TurnOn();
        _host.RunFrames(3);
        _track = _host.World.FindObject("settings_master slider")!.GetComponent<RectTransform>()!.ScreenRect;
        _host.Input.MoveMouse(new Vector2(_track.X + _track.Width * 0.2f, _track.Center.Y));
        _host.RunFrames(1);
        _host.Input.PressMouse(0);
        _host.RunFrames(1);
        if (!window.On)
        {
            throw new InvalidOperationException("The settings window did not open; the benchmark would measure a closed window.");
        }
    }

    [GlobalSetup(Target = nameof(FrameWithWindowClosed))]
    public void Start()
    {
        _host = GameWorlds.Load(RoadCourse.SceneName);
        _host.RunSeconds(1);
    }

    [GlobalCleanup]
    public void Stop() => _host.Dispose();

    [Benchmark]
    public void FrameWithSliderDragged()
    {
        // Between a fifth and four fifths of the track, so the value changes every frame.
        var t = 0.2f + 0.6f * ((_frame++ & 15) / 15f);
        _host.Input.MoveMouse(new Vector2(_track.X + _track.Width * t, _track.Center.Y));
        _host.Loop.RunFrame();
    }

    [Benchmark(Baseline = true)]
    public void FrameWithWindowClosed() => _host.Loop.RunFrame();
}
