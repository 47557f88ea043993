using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cindervale.Content.Courses;
using Cindervale.Content.Ui;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Engine.UI;
using Tarnveld;

namespace Cindervale.Bench.Content;

/// <summary>
/// Frames of the road course with the HUD's death count, the play-time stopwatch and the settings window
/// open on its Progress page. Only the frame that counts a second may allocate, as the panel is rebuilt
/// then; the setup checks every other frame allocates nothing and prints what the two kinds cost.
/// </summary>
[MemoryDiagnoser]
public class ProgressPageFrameBenchmark
{
    // At the worlds' 0.02 s frames.
    private const int FramesPerSecond = 50;

    private string _dataFolder = null!;
    private HeadlessHost _host = null!;
    private DisplayInformation _panel = null!;

    [GlobalSetup]
    public void OpenProgressPage()
    {
        _dataFolder = Directory.CreateTempSubdirectory("cindervale-bench-progress-").FullName;
        _host = GameWorlds.Load(RoadCourse.SceneName, dataFolder: _dataFolder);
        _host.RunSeconds(1);
        var world = _host.World;
        // Two checkpoints touched, so the bar holds tiles and the marker.
        var collector = world.FindFirst<CheckpointsCollector>()!;
        var body = world.FindFirst<PlayerRespawner>()!.GetComponentInParent<Rigidbody>()!;
        for (var i = 0; i < 2; i++)
        {
            body.Position = collector.AllCheckpoints[i].Transform.Position + new Vector3(0f, 1.1f, 0f);
            _host.RunFrames(10);
        }
        world.FindFirst<SettingsWindowKey>()!.Window!.TurnOn();
        _host.RunFrames(3);
        Click(world.FindObject("settings_progress tab")!);
        _host.RunSeconds(3);
        _panel = world.FindFirst<DisplayInformation>()!;
        var bar = world.FindFirst<UiLevelProgress>()!;
        if (world.FindFirst<DeathDisplay>() is null || !_panel.IsActiveAndEnabled || !bar.IsActiveAndEnabled || bar.ParentForLevels!.ChildCount == 0)
        {
            throw new InvalidOperationException("The Progress page is not open with its tiles beside the HUD's death count; the benchmark would measure something else.");
        }
        ReportFrameAllocations(world.FindFirst<Tarnveld.Stopwatch>()!);
    }

    [GlobalCleanup]
    public void Stop()
    {
        _host.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }

    /// <summary>A second of frames, the panel rebuilt once among them; figures are per frame.</summary>
    [Benchmark(OperationsPerInvoke = FramesPerSecond)]
    public void FramesOfOneSecond()
    {
        for (var i = 0; i < FramesPerSecond; i++)
        {
            _host.Loop.RunFrame();
        }
    }

    /// <summary>The rebuild a counted second triggers: five lines, the progress file read once.</summary>
    [Benchmark]
    public void PanelRebuild() => _panel.ShowInformation();

    private void ReportFrameAllocations(Tarnveld.Stopwatch stopwatch)
    {
        // The local portal gathers the stopwatch's saves and writes them every few seconds of real time.
        var portalFile = Path.Combine(_dataFolder, "portal-saves.json");
        long quietBytes = 0, secondBytes = 0, writeBytes = 0;
        int quietFrames = 0, seconds = 0, writes = 0;
        for (var i = 0; i < 10 * FramesPerSecond; i++)
        {
            var counted = stopwatch.CurrentTime;
            var written = File.GetLastWriteTimeUtc(portalFile);
            var before = GC.GetAllocatedBytesForCurrentThread();
            _host.Loop.RunFrame();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (stopwatch.CurrentTime != counted)
            {
                seconds++;
                secondBytes += bytes;
            }
            else if (File.GetLastWriteTimeUtc(portalFile) != written)
            {
                writes++;
                writeBytes += bytes;
            }
            else
            {
                quietFrames++;
                quietBytes += bytes;
            }
        }
        Console.WriteLine($"// {quietFrames} plain frames: {quietBytes} B in all; {seconds} counted-second frames (panel rebuilt): {secondBytes / Math.Max(1, seconds)} B each; "
            + $"{writes} other frames with the portal's deferred write: {writeBytes / Math.Max(1, writes)} B each");
        if (quietBytes != 0)
        {
            throw new InvalidOperationException($"Plain frames allocated {quietBytes} B over {quietFrames} frames; the per-frame path must allocate nothing.");
        }
    }

    private void Click(GameObject element)
    {
        _host.Input.MoveMouse(element.GetComponent<RectTransform>()!.ScreenRect.Center);
        _host.RunFrames(1);
        _host.Input.PressMouse(0);
        _host.RunFrames(1);
        _host.Input.ReleaseMouse(0);
        _host.RunFrames(1);
    }
}
