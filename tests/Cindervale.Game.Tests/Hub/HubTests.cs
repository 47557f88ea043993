/*
 * Plays through the hub's zones: the delay before firing, cancelling on exit, the locked tower
 * door, course loading and the progress reset. Each test builds a HubFixture on its own temporary
 * folder, moves the player, runs simulated time and checks the recorded firings and the scene.
 * Saved progress is the file AvailableLevels.json in that folder, so a test that needs earlier
 * progress must seed it before creating the fixture. Times are picked just under or over the
 * two-second delay.
 */
using System.Text.Json;
using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Storage;
using Tarnveld.Level.Model;
using Tarnveld.LevelSelect;
using Tarnveld.Sourse;

namespace Cindervale.Game.Tests.Hub;

public sealed class HubTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of this class per test, so tests don't share progress. The hub
    /// is disposed at the end of the test method, before Dispose deletes the folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("cindervale-hub-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string RecordPath => Path.Combine(_folder, "AvailableLevels.json");

    private AvailableLevels Record() => JsonSerializer.Deserialize<AvailableLevels>(File.ReadAllText(RecordPath), JsonDefaults.Options)!;

    /// <summary>
    /// Writes a record with just the road course, replacing the file. Call it before the fixture is
    /// constructed, because the hub reads the progress while it loads.
    /// </summary>
    private void SeedRoad(bool finished) =>
        File.WriteAllText(RecordPath, JsonSerializer.Serialize(new AvailableLevels(new[]
        {
            new SavableLevel("Level_01_brix", new LevelData { IsCurrentGameFinished = finished, GamesFinished = 1, Level = 2 }),
        }), JsonDefaults.Options));

    [Fact]
    public void FirstHubLoad_ShowsTheDoor_DisablesTheTowerZone_AndWritesTheRoadsDefaultEntry()
    {
        using var hub = new HubFixture(_folder);
        Assert.Empty(hub.Host.LogCapture.Messages(LogLevel.Exception));
        Assert.True(hub.Door.ActiveSelf);
        Assert.False(hub.TowerZone.Enabled);
        var entry = Assert.Single(Record().SavableLevels);
        Assert.Equal("Level_01_brix", entry.Name);
        // A course never played is stored with level -1, meaning no checkpoint reached, and zero
        // counts.
        Assert.Equal((-1, 0, 0, false), (entry.LevelData.Level, entry.LevelData.CurrentDeathCount, entry.LevelData.GamesFinished, entry.LevelData.IsCurrentGameFinished));

        // Three seconds is longer than the delay, so an enabled zone would have fired by now.
        hub.MoveTo(hub.TowerZone);
        hub.Host.RunSeconds(3);
        Assert.Empty(hub.Fired);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Door_FollowsTheRoadCoursesCurrentGame(bool finished)
    {
        // The seed has GamesFinished = 1 in both cases, so the door must depend on
        // IsCurrentGameFinished alone.
        SeedRoad(finished);
        using var hub = new HubFixture(_folder);
        Assert.Equal(!finished, hub.Door.ActiveSelf);
        Assert.Equal(finished, hub.TowerZone.Enabled);
    }

    [Fact]
    public void StandingInAZone_FiresOnceAfterTheDelay_ThenTheCourseLoadsAfterAnImmediateAd()
    {
        using var hub = new HubFixture(_folder);
        hub.ExpectTheCourseLoadsAdToBeRefused();
        Assert.False(hub.Slider.GameObject.ActiveSelf);
        hub.MoveTo(hub.RoadZone);
        // Two frames let the trigger notice the player and show the slider. They add at most 0.04
        // s, so after the next 1.9 s the fill is near 0.97 and still short of firing.
        hub.Host.RunFrames(2);
        Assert.True(hub.Slider.GameObject.ActiveSelf);
        hub.Host.RunSeconds(1.9);
        Assert.Empty(hub.Fired);
        Assert.InRange(hub.Slider.Slider!.Value, 0.9f, 1f);

        // Brings the total to about 2.09 s, just past the delay.
        hub.Host.RunSeconds(0.15);
        Assert.Equal(new[] { "Road zone" }, hub.Fired);
        Assert.False(hub.Slider.GameObject.ActiveSelf);
        Assert.Equal(new[] { AdRequest.Immediate }, hub.AdRequests);
        Assert.Contains("Analytics ServiceB: open_road", hub.Host.LogCapture.Messages(LogLevel.Info));
        // The ad is requested in the firing frame, but the course becomes the active scene only
        // after a further one.
        hub.Host.RunFrames(1);
        Assert.Equal("Level_01_brix", hub.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void LeavingBeforeTheDelay_HidesTheSliderAndCancels_AndReEntryStartsFromZero()
    {
        using var hub = new HubFixture(_folder);
        hub.MoveTo(hub.PopupZone);
        hub.Host.RunSeconds(1.5);
        hub.Leave();
        hub.Host.RunFrames(2);
        Assert.False(hub.Slider.GameObject.ActiveSelf);
        hub.Host.RunSeconds(2);
        Assert.Empty(hub.Fired);

        // Had the first 1.5 s been kept, the zone would fire after another 0.5 s. Starting from
        // zero, two frames give about 0.02, 1.5 s more is still short, and the last 0.6 s passes
        // two seconds.
        hub.MoveTo(hub.PopupZone);
        hub.Host.RunFrames(2);
        Assert.InRange(hub.PopupZone.NormalizedTime, 0f, 0.05f);
        hub.Host.RunSeconds(1.5);
        Assert.Empty(hub.Fired);
        hub.Host.RunSeconds(0.6);
        Assert.Equal(new[] { "Popup zone" }, hub.Fired);
        Assert.True(hub.Popup.On);
    }

    [Fact]
    public void TimeScaleZero_FreezesTheFill()
    {
        using var hub = new HubFixture(_folder);
        hub.MoveTo(hub.RoadZone);
        hub.Host.RunSeconds(1);
        var fill = hub.RoadZone.NormalizedTime;
        // The five seconds run at scale zero must add nothing, so 1 s before and 1.1 s after make
        // up the delay.
        hub.World.Time.TimeScale = 0f;
        hub.Host.RunSeconds(5);
        Assert.Equal(fill, hub.RoadZone.NormalizedTime);
        Assert.Empty(hub.Fired);
        hub.World.Time.TimeScale = 1f;
        hub.Host.RunSeconds(1.1);
        Assert.Equal(new[] { "Road zone" }, hub.Fired);
    }

    [Fact]
    public void ResetZone_RequestsAResetRaisedOnTheSwitchsNextFrame()
    {
        using var hub = new HubFixture(_folder);
        var resets = 0;
        hub.Reseter.OnResetProgress += () => resets++;
        hub.MoveTo(hub.ResetZone);
        hub.Host.RunSeconds(2.1);
        // The zone only asks for the reset; the switch raises the event on a later frame and
        // clears its flag, hence the extra frames.
        hub.Host.RunFrames(2);
        Assert.Equal(new[] { "Reset zone" }, hub.Fired);
        Assert.Equal(1, resets);
        Assert.False(hub.Reseter._resetProgress);
    }

    [Fact]
    public void UnlockedTowerZone_LoadsTheTower()
    {
        SeedRoad(finished: true);
        using var hub = new HubFixture(_folder);
        hub.ExpectTheCourseLoadsAdToBeRefused();
        hub.MoveTo(hub.TowerZone);
        // Covers the two-second delay and the frames the scene change needs.
        hub.Host.RunSeconds(2.2);
        Assert.Equal("Scorchspire_brix", hub.World.Scenes.ActiveScene.Name);
        Assert.Contains("Analytics ServiceB: open_tower", hub.Host.LogCapture.Messages(LogLevel.Info));
    }

    [Fact]
    public void ZoneWithoutASliderInTheScene_FailsWithAClearError()
    {
        // Uses a bare host, since the fixture's scene contains a slider. The expected error is
        // announced before the frame that raises it, and the zone object must survive the
        // exception.
        using var host = new HeadlessHost(dataFolder: _folder);
        host.ExpectError("has no LevelSelectSlider");
        var zone = host.World.CreateObject("Lonely zone").AddComponent<LevelSelectOnDelayedTrigger>();
        host.RunFrames(1);
        Assert.Contains(host.LogCapture.Messages(LogLevel.Exception), m => m.Contains("LevelSelectOnDelayedTrigger on 'Lonely zone' has no LevelSelectSlider"));
        Assert.True(EngineObject.IsAlive(zone));
    }
}
