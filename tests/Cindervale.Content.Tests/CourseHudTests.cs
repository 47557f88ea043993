/*
 * Covers what the course screens show the player: which controls hint appears, the respawn button
 * with its death count, and the button offered after a fall into a lower tube. Each test loads a
 * real course in a test host and then clicks, moves the body or lets the route bot climb, reading
 * the widgets back from the world. The two tests of the fall button share the helper that finds
 * its window, and expect opposite results: hidden during a clean climb, shown after a drop.
 */
using System.Numerics;
using Cindervale.Content.Courses;
using Cindervale.Platform.Portal;
using Cindervale.Platform.Widgets;
using Tarnveld;
using Tarnveld.Fall;
using Tarnveld.Sourse.Common.Character.Scripts;

namespace Cindervale.Content.Tests;

public class CourseHudTests
{
    // Checked on the first frame: a hint taken away later would already share that frame with the other.
    [Theory]
    [InlineData(RoadCourse.SceneName, PortalMode.Local, PortalDevice.Desktop, false)]
    [InlineData(RoadCourse.SceneName, PortalMode.Local, PortalDevice.Mobile, true)]
    [InlineData(RoadCourse.SceneName, PortalMode.Local, PortalDevice.Tablet, true)]
    [InlineData(RoadCourse.SceneName, PortalMode.Local, PortalDevice.Tv, true)]
    [InlineData(RoadCourse.SceneName, PortalMode.None, PortalDevice.Desktop, true)]
    [InlineData(TowerCourse.SceneName, PortalMode.None, PortalDevice.Desktop, true)]
    [InlineData(TowerCourse.SceneName, PortalMode.Local, PortalDevice.Desktop, false)]
    public void TheControlsHint_IsTheTouchOneExactlyWhereTheOnScreenControlsShow_FromTheFirstFrame(string scene, PortalMode mode, PortalDevice device, bool touch)
    {
        using var game = new GameHost(mode: mode, device: device);
        game.Load(scene, frames: 1);

        // The pattern is false both for a missing object and for an inactive one, so either counts
        // as no on-screen controls. The hints below are judged by being found at all.
        Assert.Equal(touch, game.World.FindObject("TouchControls") is { ActiveInHierarchy: true });
        Assert.Equal(touch, game.World.FindObject("Touch controls") is not null);
        Assert.Equal(!touch, game.World.FindObject("Controls") is not null);
        // Looks again two frames later, so a hint that is swapped or added after the first frame
        // fails too.
        game.Host.RunFrames(2);
        Assert.Equal(touch, game.World.FindObject("Touch controls") is not null);
        Assert.Equal(!touch, game.World.FindObject("Controls") is not null);
    }

    [Theory]
    [InlineData(RoadCourse.SceneName)]
    [InlineData(TowerCourse.SceneName)]
    public void EveryCourse_HasTheRespawnButton_WhichRespawnsAndShowsTheDeathCount(string scene)
    {
        using var game = new GameHost();
        game.Load(scene);
        var button = game.World.FindFirst<UIButtonReset>()!;
        Assert.Equal("0", button.CounterDeath!.Text);
        var respawns = 0;
        // Subscribed only after the load, so the count holds just what the click causes.
        game.World.FindFirst<PlayerRespawner>()!.OnRespawn += () => respawns++;
        game.Click(button.GameObject);
        Assert.Equal((1, "1"), (respawns, button.CounterDeath.Text));
        Assert.Empty(game.Problems());
    }

    [Fact]
    public void ClimbingTheTower_EntersEveryTubeInRisingOrder_AndNeverShowsTheFallButton()
    {
        using var game = new GameHost();
        game.Load(TowerCourse.SceneName);
        var entered = new List<int>();
        game.World.FindFirst<CharacterTubeTrigger>()!.Trig += tube => entered.Add(tube.Index);
        var window = FallButtonWindow(game);
        var shown = false;
        // Once true, the flag stays true, so a button that shows only briefly during the climb
        // still fails the test.
        var bot = game.PlayRoute(240, _ => shown |= window.On);
        Assert.True(bot.Finished);
        Assert.False(shown);
        // Distinct keeps the order of first entry, so slipping back into a tube already visited is
        // allowed: 3, 4, 3, 5 becomes 3, 4, 5 and passes, while 4, 3 does not.
        Assert.Equal(entered.Distinct().Order(), entered.Distinct());
        // Every tube but those of the first checkpoint (none is drawn) and of the top two (none lies above them).
        Assert.Equal(Enumerable.Range(3, 8), entered.Distinct().Where(i => i > 2));
        Assert.Empty(game.Problems());
    }

    [Fact]
    public void DroppingFromAHighCheckpointIntoALowerTube_ShowsTheButton_WhichPutsThePlayerBackUp()
    {
        using var game = new GameHost();
        game.Load(TowerCourse.SceneName);
        var collector = game.World.FindFirst<CheckpointsCollector>()!;
        var body = game.World.FindFirst<PlayerRespawner>()!.GetComponent<Engine.Physics.Rigidbody>()!;
        var window = FallButtonWindow(game);
        // Standing on the sixth checkpoint puts the player in the tube hanging from the eighth.
        body.Position = Pad(collector, 5) + new Vector3(0f, 1.1f, 0f);
        game.Host.RunFrames(10);
        Assert.False(window.On);
        // From the sixth checkpoint straight down to just above the second, without a death in
        // between, so the higher checkpoint is still the one to return to.
        body.Position = Pad(collector, 1) + new Vector3(0f, 3f, 0f);
        game.Host.RunFrames(60);
        Assert.True(window.On);

        // Read before the click, because using the button counts as one death.
        var deaths = DeathCounter.Instance!.GetCurrentDeathCount();
        game.Click(window.GameObject);
        Assert.Equal(deaths + 1, DeathCounter.Instance.GetCurrentDeathCount());
        // Measured from the sixth pad, not the second: the button must undo the drop, not respawn
        // the player where they landed.
        Assert.True(Vector3.Distance(Pad(collector, 5), body.Position) < 3f, $"the player came back at {body.Position}");
        Assert.Empty(game.Problems());
    }

    /// <summary>
    /// Positions count from zero: 5 is the sixth checkpoint, 1 the second.
    /// </summary>
    private static Vector3 Pad(CheckpointsCollector collector, int position) => collector.AllCheckpoints[position].Transform.Position;

    private static ToggledWindow FallButtonWindow(GameHost game) =>
        game.World.FindFirst<FallWindow>()!.FallButton!.LeanWindow!;
}
