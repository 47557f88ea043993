using BenchmarkDotNet.Attributes;
using Cindervale.Content.Courses;
using Cindervale.Engine.Core;
using Cindervale.Engine.Input;
using Cindervale.Platform.Movement;
using Tarnveld;

namespace Cindervale.Bench.Character;

/// <summary>
/// One 0.02 s frame of the road course while the player runs to and fro on its first stretch and jumps now and then:
/// the whole scene, with the footstep, jump, land and fall-wind feedback and the respawn button's HUD.
/// </summary>
[MemoryDiagnoser]
public class CharacterFeedbackFrameBenchmark
{
    // Frames each way: 0.4 s at 7 m/s keeps the run on the first stretch.
    private const int LegFrames = 20;
    private const int JumpEvery = 70;
    private const int WarmUpFrames = 200;

    private HeadlessHost _host = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = GameWorlds.Load(RoadCourse.SceneName);
        _host.RunFrames(2);
        var lands = 0;
        var body = _host.World.FindFirst<PlayerRespawner>()!.GetComponent<Controller>()!;
        body.OnLand += _ => lands++;
        for (var i = 0; i < WarmUpFrames; i++)
        {
            Frame();
        }
        if (_host.World.FindFirst<DeathCounter>()!.GetCurrentDeathCount() != 0 || lands == 0)
        {
            throw new InvalidOperationException($"The runner should stay on the first stretch and land its jumps; it died {_host.World.FindFirst<DeathCounter>()!.GetCurrentDeathCount()} times and landed {lands}.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame()
    {
        var input = _host.Input;
        var forward = (_frame / LegFrames) % 2 == 0;
        input.Release(forward ? Key.S : Key.W);
        input.Press(forward ? Key.W : Key.S);
        if (_frame % JumpEvery == 0)
        {
            input.Press(Key.Space);
        }
        else
        {
            input.Release(Key.Space);
        }
        _frame++;
        _host.Loop.RunFrame();
    }
}
