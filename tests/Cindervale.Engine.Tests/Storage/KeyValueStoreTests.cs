/*
 * Covers a typed key-value store kept in one preferences file. Open builds a new store on the same
 * folder, so opening a second one stands for restarting the game and shows what really reached the
 * disk. Setters and deletes write at once; Save is needed only to retry after a failure. The log
 * is captured, so tests can also show that normal use stays silent and that trouble is reported
 * once.
 */
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Storage;
using Cindervale.TestSupport;

namespace Cindervale.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly DataFolder _folder;
    private readonly Log _log = new();
    private readonly MemoryLogSink _logged = new();

    public KeyValueStoreTests()
    {
        _folder = new DataFolder(_temp.Path);
        _log.AddSink(_logged);
    }

    public void Dispose() => _temp.Dispose();

    private string PrefsPath => _folder.GetFilePath(KeyValueStore.FileName);

    private KeyValueStore Open() => new(_folder, _log);

    [Fact]
    public void Values_SurviveARestart_WithoutAnExplicitSave()
    {
        var store = Open();
        store.SetInt("CheckboxStart", 1);
        store.SetInt("min", int.MinValue);
        store.SetInt("max", int.MaxValue);
        store.SetFloat("volume", 0.2f);
        store.SetFloat("tiny", float.Epsilon);
        store.SetFloat("nan", float.NaN);
        store.SetFloat("negative", -1234.5678f);
        store.SetString("name", "Привет \"quoted\"\nnext line, Azərbaycan");
        store.SetString("empty", "");

        // Save was not called, so these values can only come from writes made by the setters.
        var restarted = Open();

        Assert.Equal(1, restarted.GetInt("CheckboxStart"));
        Assert.Equal(int.MinValue, restarted.GetInt("min"));
        Assert.Equal(int.MaxValue, restarted.GetInt("max"));
        Assert.Equal(0.2f, restarted.GetFloat("volume"));
        Assert.Equal(float.Epsilon, restarted.GetFloat("tiny"));
        Assert.True(float.IsNaN(restarted.GetFloat("nan")));
        Assert.Equal(-1234.5678f, restarted.GetFloat("negative"));
        Assert.Equal("Привет \"quoted\"\nnext line, Azərbaycan", restarted.GetString("name"));
        Assert.True(restarted.HasKey("empty"));
        // The default must not be returned here, because a stored empty string is a value and not
        // a missing key.
        Assert.Equal("", restarted.GetString("empty", "default"));
        Assert.Empty(_logged.Entries);
    }

    [Fact]
    public void MissingKey_ReadsAsTheGivenDefault()
    {
        var store = Open();

        Assert.False(store.HasKey("CheckboxCancel"));
        Assert.Equal(0, store.GetInt("CheckboxCancel"));
        Assert.Equal(7, store.GetInt("CheckboxCancel", 7));
        Assert.Equal(0.5f, store.GetFloat("x", 0.5f));
        Assert.Equal("none", store.GetString("x", "none"));
        // Reading alone must not create the file.
        Assert.False(File.Exists(PrefsPath));
    }

    [Fact]
    public void SettingAKeyWithAnotherType_ReplacesTheOldValue()
    {
        var store = Open();
        store.SetInt("k", 3);
        store.SetString("k", "three");

        var restarted = Open();

        // The default comes back instead of the old 3, so a key holds a value of one type at a
        // time, also on disk.
        Assert.Equal(-1, restarted.GetInt("k", -1));
        Assert.Equal("three", restarted.GetString("k"));
    }

    [Fact]
    public void DeletesAreKeptAcrossARestart()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetFloat("b", 2f);
        store.SetString("c", "3");
        store.DeleteKey("a");
        // Opening a new store after the single delete shows that it was written before DeleteAll
        // runs.
        Assert.False(Open().HasKey("a"));
        Assert.True(Open().HasKey("b"));

        store.DeleteAll();

        var restarted = Open();
        Assert.False(restarted.HasKey("b"));
        Assert.False(restarted.HasKey("c"));
    }

    /// <summary>
    /// Valid JSON can still be unusable: null yields no record, a list has the wrong shape, and a
    /// null string value is refused as well. The whole file is then set aside rather than read in
    /// part.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("not json at all")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{\"Ints\": {\"a\": \"text\"}}")]
    [InlineData("{\"Strings\": {\"a\": null}}")]
    public void UnparsablePrefs_AreSetAsideWithAWarning_AndTheStoreStartsEmpty(string contents)
    {
        File.WriteAllText(PrefsPath, contents);
        // Only one corrupt copy is kept, so the older one is overwritten by the newest.
        File.WriteAllText(PrefsPath + StoredFiles.CorruptSuffix, "an older corrupt file");

        var store = Open();

        Assert.False(store.HasKey("a"));
        Assert.False(File.Exists(PrefsPath));
        Assert.Equal(contents, File.ReadAllText(PrefsPath + StoredFiles.CorruptSuffix));
        string warning = Assert.Single(_logged.Messages(LogLevel.Warning));
        Assert.Contains(PrefsPath, warning);
        Assert.Contains("prefs.json.corrupt", warning);

        store.SetInt("a", 5);
        Assert.Equal(5, Open().GetInt("a"));
        // The entry is still the first warning: the new file reads back without another.
        Assert.Single(_logged.Entries);
    }

    [Fact]
    public void PartlyFilledFile_KeepsWhatItHas()
    {
        // The sections for the other types are missing, which counts as empty and not as corrupt,
        // and setting an integer afterwards has to work.
        File.WriteAllText(PrefsPath, "{\"Floats\": {\"volume\": 0.75}}");

        var store = Open();

        Assert.Equal(0.75f, store.GetFloat("volume"));
        store.SetInt("n", 1);
        Assert.Equal(1, Open().GetInt("n"));
        Assert.Empty(_logged.Entries);
    }

    [Fact]
    public void FailedWrite_IsLogged_AndTheValueStaysInMemoryUntilTheNextWrite()
    {
        var store = Open();
        // A folder under the temporary name makes the write fail while the preferences path itself
        // stays free.
        Directory.CreateDirectory(PrefsPath + AtomicFile.TempSuffix);

        store.SetInt("level", 2);

        Assert.Equal(2, store.GetInt("level"));
        Assert.Contains("could not be written", Assert.Single(_logged.Messages(LogLevel.Error)));

        Directory.Delete(PrefsPath + AtomicFile.TempSuffix);
        // Save writes what is in memory, so the value reaches the disk without being set again.
        store.Save();
        Assert.Equal(2, Open().GetInt("level"));
    }

    [Fact]
    public void NullKeyOrValue_Throws()
    {
        var store = Open();

        Assert.Throws<ArgumentNullException>(() => store.GetInt(null!));
        Assert.Throws<ArgumentNullException>(() => store.SetString("k", null!));
    }
}
