using System.Text;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Storage;
using Cindervale.TestSupport;

namespace Cindervale.Engine.Tests.Storage;

public sealed class StoredFilesTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly StoredFiles _files = new();
    private readonly Log _log = new();
    private readonly MemoryLogSink _logged = new();

    public StoredFilesTests() => _log.AddSink(_logged);

    public void Dispose()
    {
        _files.Dispose();
        _temp.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Read_SeesTheLastWrite_AtOnce_WithOrWithoutWriteBehind(bool behind)
    {
        if (behind)
        {
            _files.WriteBehind();
        }
        string path = _temp.File("AvailableLevels.json");
        for (int i = 0; i < 50; i++)
        {
            _files.WriteText(path, $"version {i}");
            Assert.Equal($"version {i}", _files.ReadText(path, _log));
        }

        _files.Flush(_log);

        Assert.Equal("version 49", File.ReadAllText(path));
        Assert.False(File.Exists(path + AtomicFile.TempSuffix));
        Assert.Empty(_logged.Entries);
    }

    [Fact]
    public void WriteBehind_KeepsTheOrderOfWrites_AcrossFiles()
    {
        _files.WriteBehind();
        var order = new List<string>();
        string first = _temp.File("first.json");
        string second = _temp.File("second.json");

        _files.WriteText(first, "1");
        _files.WriteText(second, "2");
        _files.WriteText(first, "3");
        _files.Flush(_log);

        Assert.Equal(("3", "2"), (File.ReadAllText(first), File.ReadAllText(second)));
        // The first file was replaced last, so its change time is not before the second's.
        Assert.True(File.GetLastWriteTimeUtc(first) >= File.GetLastWriteTimeUtc(second));
    }

    [Fact]
    public void FailedBackgroundWrite_IsLoggedOnce_NamingTheCause_AndTheOldFileStays()
    {
        string path = _temp.File("prefs.json");
        File.WriteAllText(path, "old");
        Directory.CreateDirectory(path + AtomicFile.TempSuffix);
        _files.WriteBehind();

        _files.WriteText(path, "new");
        _files.WriteText(path, "newer");
        _files.Flush(_log);
        _files.WriteText(path, "newest");
        _files.Flush(_log);
        _files.ReportFailures(_log);

        var error = Assert.Single(_logged.Messages(LogLevel.Error));
        Assert.StartsWith($"{path} could not be written (", error, StringComparison.Ordinal);
        Assert.Contains("is a folder", error, StringComparison.Ordinal);
        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal("old", _files.ReadText(path, _log));
    }

    [Fact]
    public void Read_DropsAByteOrderMark_AndKeepsTheRest()
    {
        string path = _temp.File("record.json");
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"Ещё\":1}")]);

        Assert.Equal("{\"Ещё\":1}", _files.ReadText(path, _log));
        Assert.Empty(_logged.Entries);
    }

    [Fact]
    public void SetAside_ReplacesAnOlderCorruptFolder()
    {
        string path = _temp.File("record.json");
        File.WriteAllText(path, "{ not json");
        Directory.CreateDirectory(path + StoredFiles.CorruptSuffix);

        _files.SetAside(path, "it does not parse", _log);

        Assert.Equal("{ not json", File.ReadAllText(path + StoredFiles.CorruptSuffix));
        Assert.False(File.Exists(path));
        Assert.Single(_logged.Messages(LogLevel.Warning));
    }

    [Fact]
    public void TemporaryFilesLeftByACrash_AreRemovedAtStart_OtherFilesStay()
    {
        File.WriteAllText(_temp.File("AvailableLevels.json.tmp"), "half");
        File.CreateSymbolicLink(_temp.File("prefs.json.tmp"), "/nowhere");
        File.WriteAllText(_temp.File("prefs.json"), "kept");

        new DataFolder(_temp.Path).EnsureWritable();

        Assert.Equal(new[] { "prefs.json" }, Directory.GetFileSystemEntries(_temp.Path).Select(Path.GetFileName));
    }
}
