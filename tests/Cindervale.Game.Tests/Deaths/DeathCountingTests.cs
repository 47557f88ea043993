/*
 * Checks how deaths are counted, stored per level in a JSON file and reported to listeners. A test
 * may first write that file with Seed, then builds a course on the same folder, causes respawns, a
 * reset or a mode switch, and compares the stored counts with the pairs collected from the
 * updates. Pairs are in the order current count, count of all deaths. Seeding has to come before
 * the course is built, because the counts are read at scene start.
 */
using System.Text.Json;
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.Storage;
using Cindervale.Game.Tests.Sourse.Common.Code.Scripts.Router;
using Cindervale.Game.Tests.Support;
using Sources.Common.Installers.SceneInstaller;
using Sources.Core.Save.Data;
using Sourse.Common.WindowUI;
using Sourse.Common.WindowUI.Death;
using Tarnveld;
using Tarnveld.Level.Loader;
using Tarnveld.Level.Model;

namespace Cindervale.Game.Tests.Deaths;

public sealed class DeathCountingTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so tests do not share stored
    /// counts. The course is a using local and is disposed when the test method ends, before
    /// Dispose deletes the folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("cindervale-deaths-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Writes the whole file, so a second call would replace the levels of the first; pass them
    /// together.
    /// </summary>
    private void Seed(params SavableLevel[] levels) =>
        File.WriteAllText(Path.Combine(_folder, "AvailableLevels.json"), JsonSerializer.Serialize(new AvailableLevels(levels), JsonDefaults.Options));

    /// <summary>
    /// The default level of -1 equals the value in the entry that a first start writes.
    /// </summary>
    private static SavableLevel Entry(string name, int current, int all, int level = -1) =>
        new(name, new LevelData { CurrentDeathCount = current, MaxDeathCount = all, Level = level });

    [Fact]
    public void FirstStart_WritesTheDefaultEntry_AndTheSpawnCountsNothing()
    {
        using var course = new DeathCourse(dataFolder: _folder);
        var stored = course.Stored();
        Assert.Equal((-1, 0, 0, false), (stored.Level, stored.CurrentDeathCount, stored.MaxDeathCount, stored.IsCurrentGameFinished));
        Assert.Equal(0, course.Respawns);
        // Placing the player at scene start is not a respawn, so it raises no update.
        Assert.Empty(course.Updates);
        Assert.Equal((0, 0), (course.Counter.GetCurrentDeathCount(), course.Counter.GetAllDeathCount()));
    }

    [Fact]
    public void StoredCounts_ReachTheCounterAtSceneStart()
    {
        Seed(Entry("Level_01_brix", 2, 7));
        using var course = new DeathCourse(dataFolder: _folder);
        Assert.Equal((2, 7), (course.Counter.GetCurrentDeathCount(), course.Counter.GetAllDeathCount()));
        Assert.Same(course.Counter, DeathCounter.Instance);
    }

    [Fact]
    public void ThreeRespawns_RaiseBothStoredCountsByThree_AndEachUpdateSeesTheStoredValues()
    {
        Seed(Entry("Level_01_brix", 2, 7));
        using var course = new DeathCourse(dataFolder: _folder);
        for (var i = 0; i < 3; i++)
        {
            course.Respawner.Respawn();
        }
        // Starting from (2, 7), each pair already holds the raised values, so a listener that
        // reads the counts during the event does not see the old ones.
        Assert.Equal(new[] { (3, 8), (4, 9), (5, 10) }, course.Updates);
        Assert.Equal((5, 10), (course.Stored().CurrentDeathCount, course.Stored().MaxDeathCount));
    }

    [Fact]
    public void KillZoneDeath_CountsAtTheRespawn()
    {
        using var course = new DeathCourse(dataFolder: _folder);
        course.MoveTo(DeathCourse.InZoneA);
        // Entering the zone alone does not count; the update comes with the respawn, which happens
        // within the next 5.1 s.
        Assert.Empty(course.Updates);
        course.Host.RunSeconds(5.1);
        Assert.Equal(new[] { (1, 1) }, course.Updates);
    }

    [Fact]
    public void Reset_ZeroesTheCurrentCountOnly()
    {
        // Level starts at 1 so that its return to -1 can be seen; with the default the last
        // assertion could not fail on it.
        Seed(Entry("Level_01_brix", 4, 9, level: 1));
        using var course = new DeathCourse(dataFolder: _folder);
        // The flag is acted on during the next frame, so one frame has to run before the result is
        // there.
        course.Course.Reseter._resetProgress = true;
        course.Host.RunFrames(1);
        Assert.Equal(new[] { (0, 9) }, course.Updates);
        var stored = course.Stored();
        Assert.Equal((0, 9, -1), (stored.CurrentDeathCount, stored.MaxDeathCount, stored.Level));
    }

    [Fact]
    public void PlayModeSwitch_RespawnsAndLeavesTheCounts_WithTwoUpdates()
    {
        Seed(Entry("Level_01_brix", 3, 5));
        using var course = new DeathCourse(dataFolder: _folder);
        course.Player.Position = DeathCourse.Outside;
        course.Course.Chooser.ChooseMode(SaveSysyemType.Yandex);
        Assert.Equal(1, course.Respawns);
        Assert.Equal(new System.Numerics.Vector3(-5f, 1f, 0f), course.Player.Position);
        // The switch respawns the player, which counts as a death and gives (4, 6); a second
        // update then reports the earlier counts again. Listeners see both, while the store ends
        // where it began.
        Assert.Equal(new[] { (4, 6), (3, 5) }, course.Updates);
        Assert.Equal((3, 5), (course.Stored().CurrentDeathCount, course.Stored().MaxDeathCount));
    }

    [Fact]
    public void CountsWrittenByAnotherWriterBetweenDeaths_Survive()
    {
        Seed(Entry("Level_01_brix", 0, 0), Entry("Scorchspire_brix", 1, 1));
        using var course = new DeathCourse(dataFolder: _folder);
        course.Respawner.Respawn();
        var other = new SceneLevel(new JsonSaverData<AvailableLevels>(), "Level_01_brix");
        var data = other.LoadData();
        // The first respawn has stored (1, 1), so this makes the total 11. The second respawn must
        // read the store again to reach 12 and keep GamesFinished; writing from an older copy
        // would give 2 and lose it.
        data.MaxDeathCount += 10;
        data.GamesFinished = 2;
        other.SaveData(data);
        course.Respawner.Respawn();
        var stored = course.Stored();
        Assert.Equal((2, 12, 2), (stored.CurrentDeathCount, stored.MaxDeathCount, stored.GamesFinished));
        // Saving one level must leave the entries of the others in the same file as they were.
        Assert.Equal(1, new SceneLevel(new JsonSaverData<AvailableLevels>(), "Scorchspire_brix").LoadData().MaxDeathCount);
    }

    [Fact]
    public void KillZoneDeathAsksForAnInterstitial_OtherRespawnsDoNot()
    {
        using var course = new DeathCourse(withAds: true, dataFolder: _folder);
        course.Respawner.Respawn();
        course.Course.Chooser.ChooseMode(SaveSysyemType.Yandex);
        Assert.Empty(course.AdRequests);
        course.MoveTo(DeathCourse.InZoneA);
        // The request is there as soon as the player is in the zone, earlier than the count, which
        // waits for the respawn.
        Assert.Equal(new[] { Tarnveld.Sourse.AdRequest.WithDelay }, course.AdRequests);
    }

    [Fact]
    public void DisabledCounter_NeitherCountsNorAsksForAds()
    {
        using var course = new DeathCourse(withAds: true, dataFolder: _folder);
        course.Counter.Enabled = false;
        course.MoveTo(DeathCourse.InZoneA);
        course.Host.RunSeconds(5.1);
        // The respawn itself does not depend on the counter, so the player still comes back; the
        // count, its updates and the ad request are what stop.
        Assert.Equal(1, course.Respawns);
        Assert.Empty(course.AdRequests);
        Assert.Empty(course.Updates);
        Assert.Equal(0, course.Stored().MaxDeathCount);
    }

    [Fact]
    public void CounterWithoutARouter_RaisesItsEventsAndStoresNothing()
    {
        using var course = new CourseFixture(dataFolder: _folder, extra: (b, c) =>
        {
            // The respawner and counter are added by hand because CourseFixture is used here
            // instead of DeathCourse.
            var respawner = c.Player.GameObject.AddComponent<PlayerRespawner>();
            respawner.GetterCheckpointPosition = c.Getter;
            respawner.OnRespawnFeedback = respawner.GameObject.AddComponent<Cindervale.Platform.Effects.FeedbackPlayer>();
            var counter = b.CreateObject("Deaths").AddComponent<DeathCounter>();
            counter.PlayerRespawner = respawner;
        });
        var updates = 0;
        DeathCounter.Instance!.OnCountUpdate += () => updates++;
        PlayerRespawner.Instance!.Respawn();
        Assert.Equal(1, updates);
        // The event is raised although the total stays at 0, so a listener cannot take an update
        // as proof that a count changed.
        Assert.Equal(0, DeathCounter.Instance.GetAllDeathCount());
    }

    [Fact]
    public void RoadSceneWithoutADeathCounter_FailsTheRouterStartWithAClearError()
    {
        using var host = new HeadlessHost(dataFolder: _folder);
        // Announced before the scene is loaded, since the error appears while the scene starts.
        host.ExpectError("found no active DeathCounter");
        host.World.Scenes.Register(new SceneDefinition("Level_01_brix", "Level_01_brix", b =>
            new CompositionScene().Compose<RoadInstaller>(b, (builder, parent) => new Window[] { builder.CreateObject("death", parent).AddComponent<DeathWindow>() })));
        host.World.Scenes.Load("Level_01_brix");
        host.RunFrames(1);
        // Exactly one exception is expected, so a follow-up failure caused by the missing counter
        // would also fail the test.
        var error = Assert.Single(host.LogCapture.Messages(Cindervale.Engine.Diagnostics.LogLevel.Exception));
        Assert.Contains("found no active DeathCounter", error);
    }
}
