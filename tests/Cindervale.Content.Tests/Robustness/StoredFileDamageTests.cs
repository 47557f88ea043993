/*
 * Puts a damaged, planted or unusual file into a temporary data folder, starts a GameHost on it,
 * and checks the log, the files and the running game. The Stores table ties each file name to the
 * actions that make the game read and write it, and feeds the cases of both store-wide tests.
 * DamagedFiles makes the damage and later confirms that the file set aside is still the same. The
 * file must be in place before the host is created, because some stores have no read action of
 * their own.
 */
using Cindervale.Content.Courses;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Storage;
using Cindervale.Platform.Effects;
using Cindervale.Platform.Portal;
using Sources.Core.Save.Data;
using Tarnveld.Sensitivity;

namespace Cindervale.Content.Tests.Robustness;

/// <summary>Every store of the game, started on a data folder where its file is damaged in each way seen in the field.</summary>
public sealed class StoredFileDamageTests : IDisposable
{
    /// <summary>
    /// Each test case gets its own instance and folder, so damage from one case cannot reach
    /// another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("cindervale-damage-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>How the game comes to read and to write each store's file.</summary>
    private static readonly Dictionary<string, (Action<GameHost> Read, Action<GameHost> Write)> Stores = new()
    {
        [KeyValueStore.FileName] = (_ => { }, game => game.World.Prefs.SetInt("CheckboxStart", 1)),
        ["AvailableLevels.json"] = (game => game.Load(RoadCourse.SceneName), game => game.Load(RoadCourse.SceneName)),
        ["SensitivityData.json"] = (_ => new SaverSensitivity(new JsonSaverData<SensitivityData>()).LoadData(),
            _ => new SaverSensitivity(new JsonSaverData<SensitivityData>()).SaveData(new SensitivityData(0.5f))),
        ["portal-saves.json"] = (_ => { }, game => game.Host.RunSeconds(1)),
        ["leaderboard.json"] = (_ => { }, game => Leaderboard(game).SubmitTime(1234f)),
        ["sound-settings.json"] = (game => Sounds(game).LoadSettings(), game => Sounds(game).SaveSettings()),
    };

    /// <summary>
    /// Pairs each store with each kind of damage: six files and five kinds give 30 cases. A new
    /// entry in either is covered without a change here.
    /// </summary>
    public static TheoryData<string, DamagedFile> Cases()
    {
        var cases = new TheoryData<string, DamagedFile>();
        foreach (var file in Stores.Keys)
        {
            foreach (var damage in Enum.GetValues<DamagedFile>())
            {
                cases.Add(file, damage);
            }
        }
        return cases;
    }

    public static TheoryData<string> Files() => new(Stores.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Game_StartsWithOneWarning_AndSetsTheDamagedFileAsideWhole(string file, DamagedFile damage)
    {
        var path = Path.Combine(_folder, file);
        DamagedFiles.Make(path, damage);

        using var game = new GameHost(dataFolder: _folder);
        // For the preferences, the portal saves and the leaderboard this does nothing; their files
        // are read by the start of the game or the course load below.
        Stores[file].Read(game);
        game.Load(RoadCourse.SceneName);
        game.Host.RunSeconds(1);

        var warnings = game.Host.LogCapture.Messages(LogLevel.Warning);
        Assert.Single(warnings, warning => warning.StartsWith(path + " could not be read", StringComparison.Ordinal));
        // The check above allows other warnings beside the one about this path; this one rules
        // them out, so neither a second report nor trouble in another store passes.
        Assert.Single(warnings);
        Assert.Empty(game.Problems());
        // The damaged file must have been moved as it was, not copied or emptied: a folder still
        // has its inner file, and a link still is a link.
        Assert.True(DamagedFiles.IsIntact(path + StoredFiles.CorruptSuffix, damage), $"{path}.corrupt is not the damaged {damage} it was");
        Assert.Equal(RoadCourse.SceneName, game.ActiveScene);
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Write_ThroughALinkPlantedAtTheTemporaryPath_LeavesTheLinkedFileAlone(string file)
    {
        var path = Path.Combine(_folder, file);
        var victim = Path.Combine(_folder, "victim.txt");
        File.WriteAllText(victim, "untouched");
        // A writer that simply opened the temporary path would follow this link and overwrite the
        // victim's text.
        File.CreateSymbolicLink(path + AtomicFile.TempSuffix, victim);

        using var game = new GameHost(dataFolder: _folder);
        Stores[file].Write(game);

        Assert.Equal("untouched", File.ReadAllText(victim));
        // An untouched victim alone would also pass if nothing had been written, so the store's
        // file must exist and the temporary name must be gone.
        Assert.True(File.Exists(path), $"{file} was not written");
        Assert.False(File.Exists(path + AtomicFile.TempSuffix));
        Assert.Empty(game.Problems());
    }

    /// <summary>
    /// Oversize is left out because it is still a regular file, and this test is about paths that
    /// are not.
    /// </summary>
    [Theory]
    [InlineData(DamagedFile.Folder)]
    [InlineData(DamagedFile.Fifo)]
    [InlineData(DamagedFile.DeviceLink)]
    [InlineData(DamagedFile.LinkLoop)]
    public void AnalyticsJournal_ThatIsNoRegularFile_IsSetAsideWhole_AndTheEventStillWritten(DamagedFile damage)
    {
        var path = Path.Combine(_folder, "analytics.jsonl");
        DamagedFiles.Make(path, damage);

        using var game = new GameHost(dataFolder: _folder);
        // The event is logged through a static call that takes no game, so the host must already
        // be running.
        Cindervale.Platform.Analytics.AnalyticsServiceA.LogEvent("level_road_1");

        Assert.Single(game.Host.LogCapture.Messages(LogLevel.Warning), warning => warning.StartsWith(path + " cannot take lines", StringComparison.Ordinal));
        Assert.True(DamagedFiles.IsIntact(path + StoredFiles.CorruptSuffix, damage));
        // The path must lead to a new ordinary file by now; reading the old pipe or the device
        // link would not come to an end.
        Assert.Contains("level_road_1", File.ReadAllText(path), StringComparison.Ordinal);
        Assert.Empty(game.Problems());
    }

    [Fact]
    public void LevelProgress_WithAByteOrderMark_IsKept()
    {
        var path = Path.Combine(_folder, "AvailableLevels.json");
        // The encoding makes WriteAllText put the bytes EF BB BF before the JSON. The level's name
        // has to equal RoadCourse.SceneName, or the load below would not find its progress.
        File.WriteAllText(path,
            """{"SavableLevels":[{"Name":"Level_01_brix","LevelData":{"GamesFinished":1,"IsCurrentGameFinished":false,"CurrentDeathCount":2,"MaxDeathCount":7,"Level":3}}]}""",
            new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        using var game = new GameHost(dataFolder: _folder);
        game.Load(RoadCourse.SceneName);

        var stored = new Tarnveld.Level.Loader.SceneLevel(new JsonSaverData<Tarnveld.Level.Model.AvailableLevels>(), RoadCourse.SceneName).LoadData();
        // Level 3 and 7 deaths come from the file; progress begun anew would not have them.
        Assert.Equal((3, 7), (stored.Level, stored.MaxDeathCount));
        Assert.Empty(game.Host.LogCapture.Messages(LogLevel.Warning));
        Assert.False(File.Exists(path + StoredFiles.CorruptSuffix));
    }

    private static SoundManager Sounds(GameHost game)
    {
        // The course is loaded only when there is no SoundManager yet, so a world that already has
        // one is not reloaded.
        if (game.World.FindFirst<SoundManager>() is null)
        {
            game.Load(RoadCourse.SceneName);
        }
        return game.World.FindFirst<SoundManager>()!;
    }

    private static PortalLeaderboard Leaderboard(GameHost game)
    {
        // Each call adds a new board object, named before the caller submits a time to it.
        var board = game.World.CreateObject("Board").AddComponent<PortalLeaderboard>();
        board.BoardName = "road";
        return board;
    }
}
