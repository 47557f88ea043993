/*
 * Checks how the furthest touched checkpoint is stored in AvailableLevels.json, how the spawn
 * position is chosen from it, and how a progress reset clears it. Level is a checkpoint index from
 * zero, and -1 means that none has been reached, so the player spawns at the start. Tests touch
 * checkpoints or write the file directly, then compare log lines, the file's content or the
 * returned position. Tests that need a prepared file create their own temporary folder and delete
 * it at the end.
 */
using System.Numerics;
using Cindervale.Engine.Diagnostics;
using Cindervale.Game.Tests.Support;
using Tarnveld.Level.Model;

namespace Cindervale.Game.Tests.Checkpoints;

public class FurthestCheckpointTests
{
    /// <summary>
    /// Keeps only the two kinds of line the saver writes, in order, so a test can compare the whole
    /// sequence of a touch.
    /// </summary>
    private static string[] SaverLines(CourseFixture course) =>
        course.Log.Messages(LogLevel.Info).Where(m => m == "SAVE!" || m.StartsWith("LOAD DATA: ")).ToArray();

    /// <summary>
    /// Reads the file from disk and not through the game's saver, so it shows what was really
    /// persisted. Single throws if the scene is missing from the record or listed twice.
    /// </summary>
    private static LevelData Stored(CourseFixture course, string scene = "Level_01_brix")
    {
        var text = File.ReadAllText(Path.Combine(course.Host.DataFolderPath, "AvailableLevels.json"));
        var record = System.Text.Json.JsonSerializer.Deserialize<AvailableLevels>(text, Cindervale.Engine.Storage.JsonDefaults.Options)!;
        return record.SavableLevels.Single(l => l.Name == scene).LevelData;
    }

    [Fact]
    public void Touches_StoreTheFurthest_AndNeverMoveBack()
    {
        using var course = new CourseFixture();
        course.Touch(0);
        // The LOAD DATA line shows the stored level and then the touched index. The first SAVE!
        // comes with every touch, and the second only if the touched index is not below the stored
        // level: -1 / 0 saves, while 2 / 1 further down does not.
        Assert.Equal(new[] { "SAVE!", "LOAD DATA: -1 / 0", "SAVE!" }, SaverLines(course));
        course.Log.Clear();
        course.Touch(2);
        Assert.Equal(new[] { "SAVE!", "LOAD DATA: 0 / 2", "SAVE!" }, SaverLines(course));
        course.Log.Clear();
        course.Touch(1);
        Assert.Equal(new[] { "SAVE!", "LOAD DATA: 2 / 1" }, SaverLines(course));
        Assert.Equal(2, Stored(course).Level);
    }

    [Fact]
    public void TheFurthestTouchedAgainAfterARearm_IsWrittenAgain()
    {
        using var course = new CourseFixture();
        course.Touch(2);
        // Switching the mode arms the zones again; otherwise the second touch of checkpoint 2
        // would be ignored.
        course.Chooser.ChooseMode(Tarnveld.SaveSysyemType.Yandex);
        var file = Path.Combine(course.Host.DataFolderPath, "AvailableLevels.json");
        var writes = 0;
        course.Host.World.App.DataFolder.Files.Writing += (path, _) => writes += path == file ? 1 : 0;
        course.Log.Clear();
        course.Touch(2);
        // An index equal to the stored level passes the comparison too, so 2 / 2 causes a write
        // although the level does not change.
        Assert.Equal(new[] { "SAVE!", "LOAD DATA: 2 / 2", "SAVE!" }, SaverLines(course));
        Assert.Equal(1, writes);
        Assert.Equal(2, Stored(course).Level);
    }

    [Fact]
    public void SaverAndSpawnLines_WriteNegativeLevelsWithAPlainMinus_WhateverTheUsersCulture()
    {
        // The culture outlives the test on this thread, so it is kept here and put back in the
        // finally block.
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // Swedish formats negative numbers with U+2212, not '-'.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("sv-SE");
        try
        {
            using var course = new CourseFixture();
            // Each of these steps produces one of the three lines with a negative number: asking
            // for a spawn with nothing stored, the first touch, and the reset in speedrun mode.
            course.Getter.GetCheckPoint();
            course.Touch(0);
            course.Chooser.ChooseMode(Tarnveld.SaveSysyemType.Speedrun);
            course.Chooser.Reset();
            var lines = course.Log.Messages(LogLevel.Info);
            Assert.Contains("-1 INDEX", lines);
            Assert.Contains("LOAD DATA: -1 / 0", lines);
            Assert.Contains("-1 NEW LEVEL BY SPEEDRUN!", lines);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void SpawnPosition_FollowsTheStoredLevel()
    {
        using var course = new CourseFixture();
        Assert.Equal(course.Zero.Position, course.Getter.GetCheckPoint());
        course.Touch(1);
        course.Log.Clear();
        Assert.Equal(course.Checkpoints[1].SpawnPoint!.GetPosition(), course.Getter.GetCheckPoint());
        Assert.Contains("1 INDEX", course.Log.Messages(LogLevel.Info));
    }

    [Theory]
    // The level read now decides between the start and a checkpoint; the highest level seen in this load picks which one.
    [InlineData(2, -1, -1)]
    [InlineData(2, 1, 2)]
    [InlineData(1, 2, 2)]
    [InlineData(-1, 0, 0)]
    public void SpawnPosition_TestsTheLevelJustRead_ButSpawnsAtTheHighestSeen(int firstStored, int thenStored, int expected)
    {
        using var course = new CourseFixture();
        // A separate SceneLevel changes the stored level without a touch, so the getter can learn
        // of it only by reading the data again.
        var level = new Tarnveld.Level.Loader.SceneLevel(new Sources.Core.Save.Data.JsonSaverData<AvailableLevels>(), course.SceneName);
        foreach (var stored in new[] { firstStored, thenStored })
        {
            var data = level.LoadData();
            data.Level = stored;
            level.SaveData(data);
            // Called after each store so the getter sees both levels. With 2 then 1, the level
            // just read is not -1, so a checkpoint is used, and the highest seen picks number 2.
            // With 2 then -1, the level just read sends the player to the start.
            course.Getter.GetCheckPoint();
        }

        var spawn = course.Getter.GetCheckPoint();

        Assert.Equal(expected < 0 ? course.Zero.Position : course.Checkpoints[expected].SpawnPoint!.GetPosition(), spawn);
    }

    [Fact]
    public void StoredLevelBeyondTheList_SpawnsAtTheLastCheckpoint_WithOneWarning()
    {
        var folder = Path.Combine(Path.GetTempPath(), "cindervale-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllText(Path.Combine(folder, "AvailableLevels.json"),
                """{"SavableLevels":[{"Name":"Level_01_brix","LevelData":{"GamesFinished":0,"IsCurrentGameFinished":false,"CurrentDeathCount":0,"MaxDeathCount":0,"Level":7}}]}""");
            // The prepared file holds level 7 while the course has three checkpoints, so the index
            // has to be limited to the last one.
            using var course = new CourseFixture(dataFolder: folder);
            var last = course.Checkpoints[^1].SpawnPoint!.GetPosition();
            Assert.Equal(last, course.Getter.GetCheckPoint());
            // The second call repeats the out-of-range read, which must not add another warning.
            Assert.Equal(last, course.Getter.GetCheckPoint());
            Assert.Single(course.Log.Messages(LogLevel.Warning), m => m.Contains("beyond"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Hub_SpawnsAtTheStart_WithoutReadingTheFile()
    {
        using var course = new CourseFixture("Hub");
        // The file is removed first, so a getter that loaded or saved level data would show up as
        // a recreated file or a log line.
        File.Delete(Path.Combine(course.Host.DataFolderPath, "AvailableLevels.json"));
        course.Log.Clear();
        Assert.Equal(course.Zero.Position, course.Getter.GetCheckPoint());
        Assert.False(File.Exists(Path.Combine(course.Host.DataFolderPath, "AvailableLevels.json")));
        Assert.Empty(course.Log.Messages(LogLevel.Info));
    }

    [Fact]
    public void ProgressReset_RequestedTwiceInAFrame_RaisesOnce_AndStoresLevelMinusOne()
    {
        using var course = new CourseFixture();
        course.Touch(2);
        course.Reseter._resetProgress = true;
        // Setting the flag again before a frame has run must not queue a second reset; the next
        // frame handles both requests as one.
        course.Reseter._resetProgress = true;
        var resets = 0;
        course.Reseter.OnResetProgress += () => resets++;
        course.Host.RunFrames(1);
        Assert.Equal(1, resets);
        Assert.Equal(-1, Stored(course).Level);
        Assert.Single(course.Log.Messages(LogLevel.Info), m => m == "RESET!");
        Assert.NotEqual(Vector3.Zero, course.Zero.Position);
    }

    [Fact]
    public void ProgressReset_WritesLevelMinusOneFirst_ThenZeroCurrentDeaths_InTwoWrites()
    {
        var folder = Directory.CreateTempSubdirectory("cindervale-reset-").FullName;
        try
        {
            var file = Path.Combine(folder, "AvailableLevels.json");
            File.WriteAllText(file,
                """{"SavableLevels":[{"Name":"Level_01_brix","LevelData":{"GamesFinished":2,"IsCurrentGameFinished":true,"CurrentDeathCount":4,"MaxDeathCount":9,"Level":1}}]}""");
            using var course = new CourseFixture(dataFolder: folder);
            var writes = new List<string>();
            // Records the content of each write to this file in order, because the file itself
            // would show only the final state.
            course.Host.World.App.DataFolder.Files.Writing += (path, bytes) =>
            {
                if (path == file)
                {
                    writes.Add(System.Text.Encoding.ASCII.GetString(bytes.Span));
                }
            };

            course.Reseter.ResetCheckPointProgress();

            Assert.Equal(2, writes.Count);
            var first = Read(writes[0]);
            var second = Read(writes[1]);
            // The first write changes only the level, from 1 to -1, and still holds 4 current
            // deaths. The second sets those to 0. The maximum of 9, the 2 finished games and the
            // finished flag survive both.
            Assert.Equal((-1, 4, 9, 2, true), (first.Level, first.CurrentDeathCount, first.MaxDeathCount, first.GamesFinished, first.IsCurrentGameFinished));
            Assert.Equal((-1, 0, 9, 2, true), (second.Level, second.CurrentDeathCount, second.MaxDeathCount, second.GamesFinished, second.IsCurrentGameFinished));
            Assert.Equal(writes[1], File.ReadAllText(file));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static LevelData Read(string text) =>
        System.Text.Json.JsonSerializer.Deserialize<AvailableLevels>(text, Cindervale.Engine.Storage.JsonDefaults.Options)!
            .SavableLevels.Single(l => l.Name == "Level_01_brix").LevelData;
}
