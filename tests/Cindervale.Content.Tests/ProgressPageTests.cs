/*
 * Moves the player onto the first three checkpoints of the road course, opens the settings with
 * Escape, and reads the progress tiles and the information panel from the Progress tab.
 */
using System.Numerics;
using Cindervale.Content.Courses;
using Cindervale.Engine.Input;
using Cindervale.Platform.RichText;
using Tarnveld;

namespace Cindervale.Content.Tests;

public class ProgressPageTests
{
    [Fact]
    public void TheProgressTab_ShowsTheCheckpointsReachedThisVisit_AndTheInformationPanel()
    {
        using var game = new GameHost();
        game.Load(RoadCourse.SceneName);
        var collector = game.World.FindFirst<CheckpointsCollector>()!;
        var body = game.World.FindFirst<PlayerRespawner>()!.GetComponent<Engine.Physics.Rigidbody>()!;
        for (var i = 0; i < 3; i++)
        {
            // The body is placed 1.1 above the checkpoint, then given ten frames so that the game
            // can notice the arrival before the next move.
            body.Position = collector.AllCheckpoints[i].Transform.Position + new Vector3(0f, 1.1f, 0f);
            game.Host.RunFrames(10);
        }

        game.Host.Input.Press(Key.Escape);
        game.Host.RunFrames(1);
        game.Host.Input.Release(Key.Escape);
        game.Host.RunFrames(1);
        game.Click("settings_progress tab");

        var bar = game.World.FindFirst<UiLevelProgress>()!;
        var tiles = Enumerable.Range(0, bar.ParentForLevels!.ChildCount)
            .Select(i => bar.ParentForLevels.GetChild(i).GameObject.GetComponentInChildren<RichTextLabel>(includeInactive: true)!.Text);
        // Reached checkpoints show their number and the one not reached shows "?", so the course
        // must have exactly four tiles.
        Assert.Equal(new[] { "1", "2", "3", "?" }, tiles);
        // Child indexes start at 0, so child 2 is the third tile, the last checkpoint reached.
        Assert.True(bar.BarItemYou!.Transform.IsChildOf(bar.ParentForLevels.GetChild(2)));
        var panel = game.World.FindFirst<DisplayInformation>()!.Label!.Text;
        // The seconds are left out of the comparison because they depend on how long the test has
        // run.
        Assert.StartsWith("Total play time: 0 h 0 min ", panel);
        Assert.EndsWith("Course not finished yet\n", panel);
        Assert.Empty(game.Problems());
    }
}
