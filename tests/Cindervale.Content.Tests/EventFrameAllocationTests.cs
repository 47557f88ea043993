using System.Numerics;
using System.Text.Json;
using Cindervale.Content.Courses;
using Cindervale.Engine.Physics;
using Cindervale.Platform.Portal;
using Tarnveld;

namespace Cindervale.Content.Tests;

/// <summary>
/// The frames of a death, a respawn and a checkpoint on the road course allocate next to nothing on the main
/// thread, as steady frames do: the level record is neither parsed nor built again, the body left behind is one
/// shown again, log and analytics lines are kept. What is stored still matches what the game shows.
/// </summary>
public sealed class EventFrameAllocationTests
{
    /// <summary>What one such frame may allocate: a progress handed out per load and a routine or two.</summary>
    public const long BudgetBytes = 400;

    private const int WarmUpRounds = 6;
    private const int MeasuredRounds = 5;

    // In the whole suite, now and then one first-time allocation of the process (4-8 KB, once) lands in a measured
    // round; an event that goes over the budget in two rounds allocates every time.
    private const int RoundsOverBudgetAllowed = 1;

    // Counts whose digits do not change over the rounds: a record that grows a byte takes a new array once.
    private const int DeathsBefore = 1000;

    // The phone path, the one with the interstitial scheduler; writes behind as in the window.
    [Theory]
    [InlineData(PortalMode.None)]
    [InlineData(PortalMode.Local)]
    public void DeathRespawnAndCheckpointFrames_StayWithinTheBudget_AndTheStoredProgressIsWhatShows(PortalMode mode)
    {
        var folder = Directory.CreateTempSubdirectory("cindervale-event-frames-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "AvailableLevels.json"), $$"""
                { "SavableLevels": [ { "Name": "{{RoadCourse.SceneName}}", "LevelData": { "CurrentDeathCount": {{DeathsBefore}}, "MaxDeathCount": {{DeathsBefore}} } } ] }
                """);
            DiesAndReachesCheckpoints(mode, folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void DiesAndReachesCheckpoints(PortalMode mode, string folder)
    {
        using var game = new GameHost(mode: mode, dataFolder: folder);
        // Stopped before the folder goes: the writer thread may still be putting the portal's saves there.
        using var files = game.World.App.DataFolder.Files;
        files.WriteBehind();
        game.Load(RoadCourse.SceneName, frames: 5);
        game.Host.RunSeconds(1);
        var respawner = PlayerRespawner.Instance!;
        var player = respawner.GetComponentInParent<Rigidbody>()!;
        var killZone = game.World.FindObject("Kill zone")!.Transform.Position;
        var collector = game.World.FindFirst<CheckpointsCollector>()!;
        var events = new EventFrames();
        respawner.OnDeath += () => events.Died = true;
        respawner.OnRespawn += () => events.Respawned = true;
        collector.OnSetCheckpoint += () => events.Reached = true;

        var over = new List<(string What, string Frame)>();
        for (var round = 0; round < WarmUpRounds + MeasuredRounds; round++)
        {
            var measured = round >= WarmUpRounds;
            // The test host keeps every log line in a list; emptied, it grows no more once it held a round's lines.
            game.Host.LogCapture.Clear();
            player.Position = killZone;
            RunUntil(game, events, () => events.Respawned, measured ? over : null, $"round {round}");
            var checkpoint = collector.AllCheckpoints[round % 4];
            checkpoint.TryGetCheckpointTrigger(out var zone);
            zone!.DisactiveCollider();
            player.Position = checkpoint.Transform.Position + new Vector3(0f, 1.1f, 0f);
            player.Velocity = Vector3.Zero;
            RunUntil(game, events, () => events.Reached, measured ? over : null, $"round {round}");
        }

        Assert.True(over.CountBy(frame => frame.What).All(kind => kind.Value <= RoundsOverBudgetAllowed), $"event frames over {BudgetBytes} B: {string.Join(", ", over.Select(frame => frame.Frame))}");
        files.Flush(game.World.Log);
        var stored = StoredRoadProgress(game.Host.DataFolderPath);
        var counter = DeathCounter.Instance!;
        Assert.Equal((DeathsBefore + WarmUpRounds + MeasuredRounds, 3), (stored.GetProperty("CurrentDeathCount").GetInt32(), stored.GetProperty("Level").GetInt32()));
        Assert.Equal((counter.GetCurrentDeathCount(), counter.GetAllDeathCount()), (stored.GetProperty("CurrentDeathCount").GetInt32(), stored.GetProperty("MaxDeathCount").GetInt32()));
        Assert.Empty(game.Problems());
    }

    // Runs frames until the event came; with a list, notes each frame of a death, respawn or checkpoint over the budget.
    private static void RunUntil(GameHost game, EventFrames events, Func<bool> came, List<(string What, string Frame)>? over, string round)
    {
        events.Clear();
        for (var frame = 0; frame < 500 && !came(); frame++)
        {
            events.ClearFrame();
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Host.Loop.RunFrame();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (over is not null && events.InThisFrame is { } what && bytes > BudgetBytes)
            {
                over.Add((what, $"{round} {what} {bytes} B"));
            }
        }
        Assert.True(came(), $"{round}: the awaited event did not come within 500 frames");
    }

    private static JsonElement StoredRoadProgress(string dataFolder)
    {
        using var record = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataFolder, "AvailableLevels.json")));
        return record.RootElement.GetProperty("SavableLevels").EnumerateArray()
            .Single(entry => entry.GetProperty("Name").GetString() == RoadCourse.SceneName)
            .GetProperty("LevelData").Clone();
    }

    /// <summary>Which of the three events came, in all and in the frame being run.</summary>
    private sealed class EventFrames
    {
        private bool _died;
        private bool _respawned;
        private bool _reached;
        private string? _inThisFrame;

        public bool Died { get => _died; set => (_died, _inThisFrame) = (value, "death"); }

        public bool Respawned { get => _respawned; set => (_respawned, _inThisFrame) = (value, "respawn"); }

        public bool Reached { get => _reached; set => (_reached, _inThisFrame) = (value, "checkpoint"); }

        public string? InThisFrame => _inThisFrame;

        public void Clear() => (_died, _respawned, _reached, _inThisFrame) = (false, false, false, null);

        public void ClearFrame() => _inThisFrame = null;
    }
}
