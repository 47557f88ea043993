using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cindervale.Content;
using Cindervale.Content.Courses;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Platform.Portal;
using Tarnveld;

namespace Cindervale.Bench.Content;

/// <summary>
/// What touching a checkpoint adds to its frame on the road course: the same three frames with the player
/// placed in a checkpoint's zone (saver re-read and write, analytics lines, feedback) and beside it. With
/// <see cref="WriteBehind"/> the record's disk work (flush and rename) happens on the writer thread, as in the window.
/// </summary>
[MemoryDiagnoser]
public class CheckpointTouchBenchmark
{
    private const int Frames = 3;

    private HeadlessHost _host = null!;
    private Rigidbody _player = null!;
    private CheckpointTrigger _zone = null!;
    private Vector3 _inside;
    private Vector3 _beside;

    [Params(false, true)]
    public bool WriteBehind { get; set; }

    [GlobalSetup]
    public void LoadCourse()
    {
        _host = new HeadlessHost(0.02, dataFolder: Directory.CreateTempSubdirectory("cindervale-bench-").FullName);
        if (WriteBehind)
        {
            _host.World.App.DataFolder.Files.WriteBehind();
        }
        PortalSdk.Start(_host.World, new PortalOptions { Mode = PortalMode.Local, Device = PortalDevice.Desktop });
        GameScenes.Register(_host.World.Scenes);
        _host.World.Scenes.Load(RoadCourse.SceneName);
        _host.RunFrames(10);
        var checkpoint = _host.World.FindFirst<CheckpointsCollector>()!.AllCheckpoints[1];
        checkpoint.TryGetCheckpointTrigger(out var zone);
        _zone = zone!;
        _player = _host.World.FindFirst<PlayerRespawner>()!.GetComponent<Rigidbody>()!;
        _inside = _zone.Transform.Position;
        _beside = _inside + new Vector3(0f, 6f, 0f);
    }

    [GlobalCleanup]
    public void Close()
    {
        _host.World.App.DataFolder.Files.Flush(_host.World.Log);
        _host.World.App.DataFolder.Files.Dispose();
        Directory.Delete(_host.DataFolderPath, recursive: true);
    }

    [IterationSetup]
    public void StepOut()
    {
        Place(_beside);
        _host.RunFrames(Frames);
        _zone.DisactiveCollider();
    }

    [Benchmark(Baseline = true)]
    public void FramesBesideTheZone() => RunAt(_beside);

    [Benchmark]
    public void FramesTouchingACheckpoint() => RunAt(_inside);

    private void RunAt(Vector3 position)
    {
        Place(position);
        _host.RunFrames(Frames);
    }

    private void Place(Vector3 position)
    {
        _player.Position = position;
        _player.Velocity = Vector3.Zero;
    }
}
