/*
 * Covers the storing of level progress in AvailableLevels.json, a list with one named entry per
 * scene. A SceneLevel reads the list, hands out its own scene's LevelData and writes the whole
 * list back on save, so much here concerns what becomes of the other scenes' entries. Each storage
 * test first creates a TempDataFolder, then works through SceneLevel and checks either the raw
 * JSON or what a newly made SceneLevel reads. The rest check the counters' limits, damaged files
 * and the exact stored text.
 */
using System.Text;
using System.Text.Json;
using Cindervale.Engine.Storage;
using Cindervale.Engine.Scenes;
using Cindervale.Game.Tests.Support;
using Sources.Core.Save.Data;
using Tarnveld.Level;
using Tarnveld.Level.Loader;
using Tarnveld.Level.Model;
using Tarnveld.Level.Saver;

namespace Cindervale.Game.Tests.Sourse.Common.Code.Scripts.Settings.Level;

public class SceneLevelTests
{
    private const string Road = "Level_01_brix";
    private const string Tower = "Scorchspire_brix";

    /// <summary>
    /// Each call gives a separate instance with a saver of its own, so reading through a new one
    /// shows what was stored and not what an earlier instance remembers.
    /// </summary>
    private static SceneLevel For(string name) => new(new JsonSaverData<AvailableLevels>(), name);

    private static JsonElement StoredEntries(TempDataFolder folder)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(folder.FileOf("AvailableLevels.json")));
        // The clone is needed because the document is disposed on return, and elements still tied
        // to it could no longer be read.
        return document.RootElement.GetProperty("SavableLevels").Clone();
    }

    [Fact]
    public void LoadData_WithoutFile_StoresOneFreshEntryAndReturnsIt()
    {
        using var folder = new TempDataFolder();

        var data = For(Road).LoadData();

        // A fresh entry has Level -1 and not 0; several tests below use -1 as the sign that
        // progress was started anew.
        Assert.Equal((0, false, 0, 0, -1), (data.GamesFinished, data.IsCurrentGameFinished, data.CurrentDeathCount, data.MaxDeathCount, data.Level));
        // LoadData has already written the file by this point, although nothing was saved
        // explicitly.
        var entry = Assert.Single(StoredEntries(folder).EnumerateArray());
        Assert.Equal(new[] { "Name", "LevelData" }, entry.EnumerateObject().Select(p => p.Name));
        Assert.Equal(Road, entry.GetProperty("Name").GetString());
        var fields = entry.GetProperty("LevelData").EnumerateObject().Select(p => $"{p.Name}={p.Value.GetRawText()}");
        // Compares names, order and raw text together, so renaming or moving a field of LevelData
        // shows up as a change of the stored format.
        Assert.Equal(new[] { "GamesFinished=0", "IsCurrentGameFinished=false", "CurrentDeathCount=0", "MaxDeathCount=0", "Level=-1" }, fields);
    }

    [Fact]
    public void LoadData_ForSecondName_AppendsEntryAndKeepsTheFirst()
    {
        using var folder = new TempDataFolder();
        var road = For(Road);
        var roadData = road.LoadData();
        // A count other than the fresh 0 lets the checks below tell a kept entry from one that was
        // created again.
        roadData.GamesFinished = 3;
        road.SaveData(roadData);

        For(Tower).LoadData();

        var entries = StoredEntries(folder).EnumerateArray().ToArray();
        Assert.Equal(new[] { Road, Tower }, entries.Select(e => e.GetProperty("Name").GetString()));
        Assert.Equal(3, entries[0].GetProperty("LevelData").GetProperty("GamesFinished").GetInt32());
        Assert.Equal(3, For(Road).LoadData().GamesFinished);
    }

    [Fact]
    public void LoadData_ReturnsNewObjectEachCall_AndChangesReachFileOnlyOnSave()
    {
        using var folder = new TempDataFolder();
        var level = For(Road);
        var first = level.LoadData();

        first.Level = 4;
        // The edit to the first object is not saved, so a new instance still reads -1.
        Assert.Equal(-1, For(Road).LoadData().Level);
        var second = level.LoadData();
        Assert.NotSame(first, second);
        // The same instance does not return the edited object either: the second load starts from
        // the stored state.
        Assert.Equal(-1, second.Level);

        second.Level = 4;
        level.SaveData(second);
        Assert.Equal(4, For(Road).LoadData().Level);
    }

    [Fact]
    public void SaveData_WritesOtherScenesBackAsThisInstanceLastReadThem()
    {
        using var folder = new TempDataFolder();
        var road = For(Road);
        road.LoadData();
        var tower = For(Tower);
        var towerData = tower.LoadData();
        // The road instance now remembers both entries, with the tower's deaths at 0. This read
        // comes before the tower's save, and that order is what the test is about.
        var roadData = road.LoadData();

        towerData.CurrentDeathCount = 7;
        tower.SaveData(towerData);
        roadData.Level = 2;
        road.SaveData(roadData);

        Assert.Equal(2, For(Road).LoadData().Level);
        // The tower saved 7, but the road's later save wrote the whole list as it had read it,
        // with 0. Load shortly before saving when another scene's entry may have changed.
        Assert.Equal(0, For(Tower).LoadData().CurrentDeathCount);
    }

    [Fact]
    public void SaveData_BeforeAnyLoad_StartsTheListWithThisScene()
    {
        using var folder = new TempDataFolder();
        For(Road).LoadData();

        // This instance has read nothing, so its list starts out empty and the save replaces the
        // file: the road entry stored above is gone.
        For(Tower).SaveData(new LevelData { GamesFinished = 1 });

        Assert.Equal(new[] { Tower }, StoredEntries(folder).EnumerateArray().Select(e => e.GetProperty("Name").GetString()));
    }

    [Fact]
    public void SaveLevel_EmptyList_ThrowsNamingLevelsAndWritesNothing()
    {
        using var folder = new TempDataFolder();

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => new SaverLevel(new JsonSaverData<AvailableLevels>()).SaveLevel(new List<SavableLevel>()));

        Assert.Equal("levels", error.ParamName);
        // The list is checked before anything is written, so a refused save does not even create
        // the file.
        Assert.False(File.Exists(folder.FileOf("AvailableLevels.json")));
    }

    [Fact]
    public void ResetLevels_StoresNoEntries_SoTheNextLoadCreatesAFreshOne()
    {
        using var folder = new TempDataFolder();
        var saver = new JsonSaverData<AvailableLevels>();
        var road = For(Road);
        var data = road.LoadData();
        data.GamesFinished = 2;
        road.SaveData(data);

        // Clearing goes through ResetLevels because SaveLevel refuses an empty list.
        new SaverLevel(saver).ResetLevels();

        // Must run before the next LoadData, which would itself store a fresh entry again.
        Assert.Empty(new LoaderLevel(saver).Load());
        Assert.Equal(0, For(Road).LoadData().GamesFinished);
    }

    [Theory]
    [InlineData("{ \"SavableLevels\": [ { \"Name\": ")]
    [InlineData("{ }")]
    public void LoadData_FromUnusableOrPartialFile_FallsBackToAFreshEntry(string text)
    {
        using var folder = new TempDataFolder();
        // The first text breaks off inside an entry and cannot be parsed; the second is valid JSON
        // without the list. Both must end the same way.
        File.WriteAllText(folder.FileOf("AvailableLevels.json"), text);

        var data = For(Road).LoadData();

        Assert.Equal(-1, data.Level);
        Assert.Equal(Road, Assert.Single(StoredEntries(folder).EnumerateArray()).GetProperty("Name").GetString());
    }

    [Fact]
    public void LoadData_EntryWithoutProgressAndEmptySlots_ReadsAsFreshProgressAndSavesCleanly()
    {
        using var folder = new TempDataFolder();
        // The list holds a null slot, then an entry for the road without LevelData.
        File.WriteAllText(folder.FileOf("AvailableLevels.json"), "{ \"SavableLevels\": [ null, { \"Name\": \"Level_01_brix\" } ] }");
        var level = For(Road);

        var data = level.LoadData();
        Assert.Equal(-1, data.Level);
        level.SaveData(data);

        // Only one entry remains, so the null slot was dropped, and the missing progress was
        // stored as a full fresh one.
        var entry = Assert.Single(StoredEntries(folder).EnumerateArray());
        Assert.Equal(-1, entry.GetProperty("LevelData").GetProperty("Level").GetInt32());
    }

    // A count stops at its ends instead of wrapping into a value that would read as damage.
    [Theory]
    [InlineData(2, 4, 1, 3, 5)]
    [InlineData(2, 4, -1, 1, 3)]
    [InlineData(2, 4, 0, 2, 4)]
    [InlineData(5, int.MaxValue, 1, 6, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, 1, int.MaxValue, int.MaxValue)]
    [InlineData(0, 3, -1, 0, 2)]
    public void Increase_ChangesBothDeathCountsByTheValue_StoppingAt0AndIntMax(int currentBefore, int maxBefore, int value, int current, int max)
    {
        var data = new LevelData { CurrentDeathCount = currentBefore, MaxDeathCount = maxBefore };

        // The two counts stop independently. From (0, 3) a value of -1 gives (0, 2), and from (5,
        // int.MaxValue) a value of 1 gives (6, int.MaxValue).
        data.Increase(value);

        Assert.Equal((current, max), (data.CurrentDeathCount, data.MaxDeathCount));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void CountFinish_AddsOne_StoppingAtIntMax(int before, int after)
    {
        var data = new LevelData { GamesFinished = before };

        data.CountFinish();

        // At int.MaxValue a plain addition would wrap to a negative number, which the next load
        // would reject as damage.
        Assert.Equal(after, data.GamesFinished);
    }

    [Theory]
    [InlineData("GamesFinished")]
    [InlineData("CurrentDeathCount")]
    [InlineData("MaxDeathCount")]
    public void LoadData_OfANegativeCount_SetsTheFileAsideWithOneWarning_AndStartsAfresh(string field)
    {
        using var folder = new TempDataFolder();
        var path = folder.FileOf("AvailableLevels.json");
        // Only the road entry has the negative count; the tower entry before it is sound. The
        // doubled dollar sign makes double braces the placeholders, so single braces stay plain
        // JSON.
        var damaged = $$"""{ "SavableLevels": [ { "Name": "{{Tower}}", "LevelData": { "Level": 2 } }, { "Name": "{{Road}}", "LevelData": { "Level": 3, "{{field}}": -7 } } ] }""";
        File.WriteAllText(path, damaged);

        var data = For(Road).LoadData();

        // The stored Level 3 is dropped along with the bad count, so the entry is not repaired
        // field by field.
        Assert.Equal((-1, 0, 0, 0), (data.Level, data.GamesFinished, data.CurrentDeathCount, data.MaxDeathCount));
        // The unreadable text is kept unchanged beside the original path, so the player's data can
        // still be recovered by hand.
        Assert.Equal(damaged, File.ReadAllText(path + ".corrupt"));
        var warning = Assert.Single(folder.Log.Messages(Cindervale.Engine.Diagnostics.LogLevel.Warning));
        Assert.Contains($"the {field} of {Road} is below zero", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void LevelName_IsTheActiveScenesShortName()
    {
        using var folder = new TempDataFolder();
        // The scene gets a short name and a longer path that ends in the same name, so returning
        // the path by mistake would fail the test.
        folder.World.Scenes.Register(new SceneDefinition(Tower, "Sourse/Cindervale/Level/Scenes1/" + Tower, _ => { }));
        folder.World.Scenes.Load(Tower);
        folder.Host.RunFrames(1);

        Assert.Equal(Tower, LevelName.Get);
    }

    /// <summary>
    /// Besides ordinary and extreme values, the rows hold a null entry, a null name, null
    /// LevelData, an empty list and a null list, since hand-written JSON can differ from the
    /// serializer in each of these.
    /// </summary>
    public static TheoryData<AvailableLevels> Records() => new()
    {
        new AvailableLevels([new SavableLevel(Road, new LevelData())]),
        new AvailableLevels([
            new SavableLevel(Road, new LevelData { GamesFinished = 3, IsCurrentGameFinished = true, CurrentDeathCount = 12, MaxDeathCount = int.MaxValue, Level = 15 }),
            new SavableLevel(Tower, new LevelData { Level = 0 }),
        ]),
        new AvailableLevels([null!, new SavableLevel(null!, new LevelData()), new SavableLevel(Road, null!) { LevelData = null! }]),
        new AvailableLevels([]),
        new AvailableLevels(null!),
    };

    // The record is written field by field at every death; it must read exactly as the serializer writes it.
    [Theory]
    [MemberData(nameof(Records))]
    public void StoredForm_OfTheLevelRecord_IsTheSerializersText(AvailableLevels record)
    {
        var serialized = JsonSerializer.Serialize(record, JsonDefaults.Options);

        // ASCII decoding turns any byte above 127 into a question mark, so the comparison suits
        // records whose stored text is pure ASCII, as here.
        Assert.Equal(serialized, Encoding.ASCII.GetString(RecordJson.StoredForm(record)));
    }

    // The world remembers what it stored last; a file changed by something else in between is read as it is now.
    [Fact]
    public void LoadData_AfterTheFileChangedOutsideTheGame_ReadsTheChange()
    {
        using var folder = new TempDataFolder();
        var road = For(Road);
        var data = road.LoadData();
        data.Level = 2;
        road.SaveData(data);
        Assert.Equal(2, For(Road).LoadData().Level);
        var path = folder.FileOf("AvailableLevels.json");
        // The edit below swaps one digit for another and leaves the file's length the same. The
        // pause gives the file a later write time, by which the change can be noticed.
        Thread.Sleep(20);

        File.WriteAllText(path, File.ReadAllText(path).Replace("\"Level\": 2", "\"Level\": 3", StringComparison.Ordinal));

        // Uses the instance that saved the 2 itself, the one most likely to answer from memory.
        Assert.Equal(3, road.LoadData().Level);
    }

    // Loads served from memory still hand out a new progress each time and keep the other courses' entries.
    [Fact]
    public void LoadsAndSaves_OneAfterAnother_KeepEveryCoursesEntry_AndHandOutNewObjects()
    {
        using var folder = new TempDataFolder();
        var road = For(Road);
        var tower = For(Tower);
        // The tower is loaded first, so its entry comes first in the file; the check of the names
        // below depends on this.
        tower.LoadData();
        var handedOut = new List<LevelData>();
        for (var death = 1; death <= 12; death++)
        {
            // Each side loads right before it saves, so it writes back the other's latest entry.
            // Without this, one course's count would be overwritten with an older one.
            var towerData = tower.LoadData();
            towerData.Increase(1);
            tower.SaveData(towerData);
            var roadData = road.LoadData();
            handedOut.Add(roadData);
            roadData.Level = death;
            road.SaveData(roadData);
        }

        // If loads returned one reused object, it would count once among the 12.
        Assert.Equal(handedOut.Count, handedOut.Distinct().Count());
        var entries = StoredEntries(folder).EnumerateArray().ToArray();
        Assert.Equal(new[] { Tower, Road }, entries.Select(e => e.GetProperty("Name").GetString()));
        // Both end at 12 by different routes: the tower adds 1 in each round, while the road
        // stores the round's number.
        Assert.Equal((12, 12), (entries[0].GetProperty("LevelData").GetProperty("MaxDeathCount").GetInt32(), entries[1].GetProperty("LevelData").GetProperty("Level").GetInt32()));
    }
}
