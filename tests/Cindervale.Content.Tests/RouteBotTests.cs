/*
 * Plays each course from start to finish with the route bot, then checks the order of checkpoints,
 * the deaths and the saved progress. A handler on the collector records list positions while the
 * bot runs, and the save is read back only after the run has ended.
 */
using Cindervale.Content.Courses;
using Tarnveld;

namespace Cindervale.Content.Tests;

public class RouteBotTests
{
    // A clean run takes the bot about this long; a slower one means it stumbled, waited or fell somewhere.
    private const double Slack = 1.2;

    [Theory]
    [InlineData(RoadCourse.SceneName, 16, 87)]
    [InlineData(TowerCourse.SceneName, 10, 61)]
    public void RouteBot_ReachesEveryCheckpointInOrder_AndTheFinish_WithoutADeath(string scene, int minimumCheckpoints, double botSeconds)
    {
        using var game = new GameHost();
        game.Load(scene);
        var collector = game.World.FindFirst<CheckpointsCollector>()!;
        Assert.True(collector.AllCheckpoints.Count >= minimumCheckpoints);
        var reached = new List<int>();
        collector.OnSetCheckpoint += () =>
        {
            collector.TryGetCheckpoint(out var current);
            var position = collector.AllCheckpoints.IndexOf(current!);
            // Repeats in a row are dropped, so 0, 0, 1 is recorded as 0, 1. Falling back, as in 0,
            // 1, 0, stays visible and fails the order check below.
            if (reached.Count == 0 || reached[^1] != position)
            {
                reached.Add(position);
            }
        };
        var bot = game.PlayRoute(botSeconds * Slack);
        Assert.True(bot.Finished, $"the bot stopped at route point {bot.NextPoint} after {botSeconds * Slack} s, reaching checkpoints [{string.Join(", ", reached)}] with {bot.Deaths} deaths");
        Assert.Equal(0, bot.Deaths);
        Assert.Equal(Enumerable.Range(0, collector.AllCheckpoints.Count), reached);
        var stored = new Tarnveld.Level.Loader.SceneLevel(new Sources.Core.Save.Data.JsonSaverData<Tarnveld.Level.Model.AvailableLevels>(), scene).LoadData();
        Assert.True(stored.IsCurrentGameFinished);
        // The stored level is a zero-based index: with 16 checkpoints it ends at 15.
        Assert.Equal(collector.AllCheckpoints.Count - 1, stored.Level);
        Assert.Empty(game.Problems());
    }
}
