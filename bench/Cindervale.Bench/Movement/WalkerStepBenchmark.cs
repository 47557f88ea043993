using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cindervale.Bench.Physics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Platform.Movement;

namespace Cindervale.Bench.Movement;

/// <summary>
/// One physics step (one 0.02 s frame) of the course-like world, with and without a walker that walks a square,
/// turns and jumps; and the walker's own step alone (ground sensor, state, momentum, jump, velocity to the mover),
/// run on the same course between whole steps.
/// </summary>
[MemoryDiagnoser]
public class WalkerStepBenchmark
{
    private const int WarmUpSteps = 300;
    private HeadlessHost _course = null!;
    private HeadlessHost _courseWithWalker = null!;
    private SteppedWalker _walker = null!;

    [GlobalSetup]
    public void Setup()
    {
        _course = BuildCourse(withWalker: false);
        _courseWithWalker = BuildCourse(withWalker: true);
        _course.RunFrames(WarmUpSteps);
        _courseWithWalker.RunFrames(WarmUpSteps);
        _walker = _courseWithWalker.World.FindFirst<SteppedWalker>()!;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _course.Dispose();
        _courseWithWalker.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void CourseStep() => _course.Loop.RunFrame();

    [Benchmark]
    public void CourseStepWithWalker() => _courseWithWalker.Loop.RunFrame();

    [Benchmark]
    public void WalkerAndMoverStep() => _walker.Step();

    private static HeadlessHost BuildCourse(bool withWalker)
    {
        var host = new HeadlessHost(frameSeconds: CourseLayout.Step);
        var world = host.World;
        for (var i = 0; i < CourseLayout.StaticBoxCount; i++)
        {
            Box(world, "tile", CourseLayout.TilePosition(i), CourseLayout.TileSize);
        }
        for (var i = 0; i < CourseLayout.PlatformCount; i++)
        {
            var platform = Box(world, "platform", CourseLayout.PlatformBase(i), CourseLayout.PlatformSize);
            var body = platform.GameObject.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.UseGravity = false;
            platform.GameObject.AddComponent<BobbingPlatform>().Index = i;
        }
        for (var i = 0; i < CourseLayout.TriggerCount; i++)
        {
            Box(world, "zone", CourseLayout.TriggerPosition(i), CourseLayout.TriggerSize).IsTrigger = true;
        }
        for (var i = 0; i < CourseLayout.BallCount; i++)
        {
            var ball = world.CreateObject("ball");
            ball.Transform.Position = CourseLayout.BallStart(i);
            ball.AddComponent<SphereCollider>().Radius = CourseLayout.BallRadius;
            ball.AddComponent<Rigidbody>();
        }
        if (withWalker)
        {
            var player = world.CreateObject("player");
            player.Transform.Position = new Vector3(CourseLayout.CapsuleStart.X, 0f, CourseLayout.CapsuleStart.Z);
            player.AddComponent<Mover>();
            player.AddComponent<SquareWalkInput>();
            player.AddComponent<SteppedWalker>();
        }
        return host;
    }

    private static BoxCollider Box(World world, string name, Vector3 position, Vector3 size)
    {
        var gameObject = world.CreateObject(name);
        gameObject.Transform.Position = position;
        var box = gameObject.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>The kit's walker with its physics-step work callable on its own.</summary>
    private sealed class SteppedWalker : AdvancedWalkerController
    {
        public void Step() => FixedUpdate();
    }

    /// <summary>Moves its kinematic platform up and down as the bare world's platforms move.</summary>
    private sealed class BobbingPlatform : Component
    {
        public int Index;

        private int _step;

        protected override void FixedUpdate() => Transform.Position = CourseLayout.PlatformPosition(Index, ++_step);
    }

    /// <summary>Walks a 4 s square over the tiles and jumps every 3 s.</summary>
    private sealed class SquareWalkInput : CharacterInput
    {
        private int _frame;

        public override float GetHorizontalMovementInput() => Side() switch { 1 => 1f, 3 => -1f, _ => 0f };

        public override float GetVerticalMovementInput() => Side() switch { 0 => 1f, 2 => -1f, _ => 0f };

        public override bool IsJumpKeyPressed() => _frame % 150 < 10;

        protected override void Update() => _frame++;

        private int Side() => (_frame / 50) % 4;
    }
}
