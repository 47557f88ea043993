/*
 * Exercises StoredFiles on real files in a temporary folder, through a FaultyFileCalls layer that
 * can refuse writes, count them and report renames. By default WriteText reaches the disk before
 * it returns and throws on failure; after WriteBehind a failure shows up in the log handed to
 * Flush, ReportFailures or Close instead. A typical test sets Refusal, writes, flushes, then
 * compares the file on disk, the text from ReadText and the entries in _logged. xUnit builds a new
 * instance for each case, so the fields are not shared between cases.
 */
using System.Diagnostics;
using System.Text;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Storage;
using Cindervale.TestSupport;

namespace Cindervale.Engine.Tests.Storage;

public sealed class StoredFilesTests : IDisposable
{
    private readonly TempFolder _temp = new();
    /// <summary>
    /// Refusal holds the error code that writes fail with, and 0 lets them through; tests change it
    /// while the store is in use.
    /// </summary>
    private readonly FaultyFileCalls _disk = new();
    private readonly StoredFiles _files;
    /// <summary>
    /// The store is given this log call by call, not at construction, so a failure in the
    /// background can be reported only once a test hands the log in.
    /// </summary>
    private readonly Log _log = new();
    private readonly MemoryLogSink _logged = new();

    public StoredFilesTests()
    {
        _files = new StoredFiles(_disk);
        _log.AddSink(_logged);
    }

    public void Dispose()
    {
        // A test may end with the refusal still set. It is lifted first so that disposing the
        // store does not meet a refusing disk, and the store goes before the folder it writes
        // into.
        _disk.Refusal = 0;
        _files.Dispose();
        _temp.Dispose();
    }

    /// <summary>
    /// Polls about every 10 ms and fails the test once 10 s have passed. The condition runs first
    /// and on the calling thread, so one that already holds returns without sleeping, and an
    /// exception from it ends the wait.
    /// </summary>
    internal static void WaitUntil(Func<bool> condition, string what)
    {
        var deadline = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(deadline.Elapsed < TimeSpan.FromSeconds(10), $"waited 10 s for {what}");
            Thread.Sleep(10);
        }
    }

    /// <summary>
    /// Each read follows its write without a flush, so with write-behind the store must answer with
    /// the text just handed in even if the disk still holds an earlier version. After the flush the
    /// last of the 50 versions, number 49, is on disk and no temporary file is left.
    /// </summary>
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

    /// <summary>
    /// If "1" is still pending when "3" arrives, the first file may be written once or twice;
    /// either way its last rename must follow that of the second file. A store that swapped "3"
    /// into the place of "1" in its queue would rename the second file last and fail here.
    /// </summary>
    [Fact]
    public void WriteBehind_KeepsTheOrderOfWrites_AcrossFiles()
    {
        _files.WriteBehind();
        var renamed = new List<string>();
        // The callback can run on the store's writer while the test reads the list, so both sides
        // take the lock.
        _disk.AfterRename = name =>
        {
            lock (renamed)
            {
                renamed.Add(name);
            }
        };

        // Many rounds, so the writer picks a file up at every moment of the main thread's next writes.
        for (int round = 0; round < 100; round++)
        {
            string first = _temp.File($"first-{round}.json");
            string second = _temp.File($"second-{round}.json");
            _files.WriteText(first, "1");
            _files.WriteText(second, "2");
            _files.WriteText(first, "3");
            _files.Flush(_log);

            Assert.Equal(("3", "2"), (File.ReadAllText(first), File.ReadAllText(second)));
            // Whether or not "1" got written first, "3" came after "2".
            lock (renamed)
            {
                // The list grows over all rounds, but after a flush its last entry belongs to the
                // present round. The callback receives a bare file name, hence GetFileName.
                Assert.Equal(Path.GetFileName(first), renamed[^1]);
            }
        }
    }

    /// <summary>
    /// Follows a stretch of failure to its end: eleven records are refused, reads return the
    /// newest, the old file stays whole and one error is logged. Once the refusal is lifted a retry
    /// lands "deaths 11", and a new refusal then counts as a second stretch.
    /// </summary>
    [Theory]
    [InlineData(FaultyFileCalls.NoSpace, "No space left on device")]
    [InlineData(FaultyFileCalls.ReadOnlyFileSystem, "Read-only file system")]
    public void WhileWritesFail_ReadsSeeTheNewestRecord_WhichLandsOnceTheDiskTakesIt_SaidOncePerStretch(int refusal, string cause)
    {
        string path = _temp.File("AvailableLevels.json");
        File.WriteAllText(path, "deaths 0");
        _files.WriteBehind();

        _disk.Refusal = refusal;
        for (int deaths = 1; deaths <= 11; deaths++)
        {
            _files.WriteText(path, $"deaths {deaths}");
            Assert.Equal($"deaths {deaths}", _files.ReadText(path, _log));
        }
        // Flush has to come back with the record still unwritten; waiting for a refusing disk
        // would hold up its caller.
        var flushing = Stopwatch.StartNew();
        _files.Flush(_log);

        Assert.True(flushing.Elapsed < TimeSpan.FromSeconds(1), $"a scene load waited {flushing.Elapsed} for a disk that refuses writes");
        Assert.Equal("deaths 0", File.ReadAllText(path));
        Assert.False(File.Exists(path + AtomicFile.TempSuffix));
        var error = Assert.Single(_logged.Messages(LogLevel.Error));
        Assert.StartsWith($"{path} could not be written ({cause})", error, StringComparison.Ordinal);

        // Nothing else is written: the retry alone carries the newest record to disk.
        _disk.Refusal = 0;
        // Nothing signals when the retry runs, so the file itself is polled.
        WaitUntil(() => File.ReadAllText(path) == "deaths 11", "the newest record to reach the disk");
        Assert.Single(_logged.Messages(LogLevel.Error));

        // The successful write closed the first stretch, so this failure is reported anew and the
        // errors go from one to two.
        _disk.Refusal = refusal;
        _files.WriteText(path, "deaths 12");
        _files.Flush(_log);
        Assert.Equal(2, _logged.Messages(LogLevel.Error).Count);
    }

    /// <summary>
    /// Without write-behind the failure belongs to the caller: WriteText throws, nothing is logged,
    /// and ReadText must return "Tr" rather than the refused "Az".
    /// </summary>
    [Fact]
    public void WithoutWriteBehind_AFailedWriteThrows_AndTheRecordStaysAsTheDiskHasIt()
    {
        string path = _temp.File("LanguageData.json");
        File.WriteAllText(path, "Tr");

        _disk.Refusal = FaultyFileCalls.NoSpace;
        var error = Assert.Throws<IOException>(() => _files.WriteText(path, "Az"));
        Assert.Equal("No space left on device", IoErrorText.Describe(error));
        Assert.Equal("Tr", _files.ReadText(path, _log));

        // The caller heard of it and may hand the same record in again.
        _disk.Refusal = 0;
        // The same text must reach the disk this time. Had the store remembered "Az" in spite of
        // the failure, its skipping of unchanged text would drop this write.
        _files.WriteText(path, "Az");
        Assert.Equal("Az", File.ReadAllText(path));
        Assert.Empty(_logged.Entries);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWriteThatChangesNothing_LeavesTheDiskAlone(bool behind)
    {
        if (behind)
        {
            _files.WriteBehind();
        }
        string path = _temp.File("GameSoundsData.json");
        // DiskWrites is a running total, so the steps depend on their order: the four equal writes
        // of the second step leave it at 1, "volumes 2" raises it to 2, and going back to "volumes
        // 1" makes it 3.
        var steps = new (string[] Writes, string? EditedBehindTheGame, int DiskWrites)[]
        {
            (["volumes 1"], null, 1),
            // A settings window opened and closed: the same values four times.
            (["volumes 1", "volumes 1", "volumes 1", "volumes 1"], null, 1),
            (["volumes 2"], null, 2),
            (["volumes 1", "volumes 1"], null, 3),
            // Changed on disk by someone else: the game's record is written again.
            (["volumes 1"], "edited", 4),
        };

        foreach (var (writes, edited, diskWrites) in steps)
        {
            if (edited is not null)
            {
                // This edit bypasses _disk and adds nothing to the count. The store must notice
                // it, or it would take "volumes 1" for unchanged and leave "edited" on disk.
                File.WriteAllText(path, edited);
            }
            foreach (var text in writes)
            {
                _files.WriteText(path, text);
            }
            _files.Flush(_log);

            Assert.Equal((diskWrites, writes[^1]), (_disk.Writes, File.ReadAllText(path)));
        }
    }

    /// <summary>
    /// The refusal stays set throughout, so Close can end only by running out its wait.
    /// </summary>
    [Fact]
    public void Close_GivesUpAfterItsWait_NamingTheFileItCouldNotWrite()
    {
        string path = _temp.File("AvailableLevels.json");
        _files.WriteBehind();
        _disk.Refusal = FaultyFileCalls.NoSpace;
        _files.WriteText(path, "deaths 3");

        var closing = Stopwatch.StartNew();
        _files.Close(_log);

        // The lower bound shows that Close did wait, less 100 ms for timer slack; the upper one
        // allows 2 s on top of CloseWait.
        Assert.InRange(closing.Elapsed, StoredFiles.CloseWait - TimeSpan.FromMilliseconds(100), StoredFiles.CloseWait + TimeSpan.FromSeconds(2));
        Assert.False(File.Exists(path));
        // Two errors are due, the one for the failing stretch and the one for giving up. Each line
        // is cut after its first closing bracket, so whatever follows the cause is not compared; a
        // bracket in the temporary path would upset this.
        Assert.Equal(
            [$"{path} could not be written (No space left on device)", $"{path} could not be written before the game ended (No space left on device)"],
            _logged.Messages(LogLevel.Error).Select(line => line[..line.IndexOf(')', StringComparison.Ordinal)] + ")"));
    }

    [Fact]
    public async Task Close_WritesWhatTheDiskTakesWhileItWaits()
    {
        string path = _temp.File("AvailableLevels.json");
        _files.WriteBehind();
        _disk.Refusal = FaultyFileCalls.NoSpace;
        _files.WriteText(path, "deaths 3");
        // Makes sure the record has already been refused once before Close begins. The condition
        // calls ReportFailures on each poll because that call brings a background failure into the
        // log.
        WaitUntil(() =>
        {
            _files.ReportFailures(_log);
            return _logged.Messages(LogLevel.Error).Count == 1;
        }, "the first failure");

        // Close blocks this thread, so the refusal is lifted from another one after about 300 ms.
        // The test holds only while CloseWait is longer than that.
        var spaceReturns = Task.Delay(300).ContinueWith(_ => _disk.Refusal = 0, TaskScheduler.Default);
        _files.Close(_log);
        await spaceReturns;

        Assert.Equal("deaths 3", File.ReadAllText(path));
        Assert.DoesNotContain(_logged.Messages(LogLevel.Error), line => line.Contains("before the game ended", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first three bytes are the UTF-8 byte order mark, which must not reach the caller; the
    /// Cyrillic key shows that the rest is still decoded as UTF-8.
    /// </summary>
    [Fact]
    public void Read_DropsAByteOrderMark_AndKeepsTheRest()
    {
        string path = _temp.File("record.json");
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"Ещё\":1}")]);

        Assert.Equal("{\"Ещё\":1}", _files.ReadText(path, _log));
        Assert.Empty(_logged.Entries);
    }

    /// <summary>
    /// A folder already occupies the target name, and a plain file move cannot replace a folder, so
    /// SetAside has to make room first. The text must survive the move unchanged.
    /// </summary>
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
        // The link leads out of the folder, so the cleanup must go by the name of the entry itself
        // and remove the link, not act on its target.
        File.CreateSymbolicLink(_temp.File("prefs.json.tmp"), "/nowhere");
        File.WriteAllText(_temp.File("prefs.json"), "kept");

        new DataFolder(_temp.Path).EnsureWritable();

        // GetFileSystemEntries lists links and folders as well as files, so a link left behind
        // would show up here.
        Assert.Equal(new[] { "prefs.json" }, Directory.GetFileSystemEntries(_temp.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// The buffer is cleared right after each call, so a store that kept a reference to it instead
    /// of a copy would hand back zero bytes.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WriteCopy_KeepsWhatWasHandedIn_WhileTheCallerReusesItsBuffer(bool behind)
    {
        if (behind)
        {
            _files.WriteBehind();
        }
        string path = _temp.File("AvailableLevels.json");
        var buffer = new byte[8];
        for (int deaths = 0; deaths < 20; deaths++)
        {
            // The text fills the buffer exactly: "deaths " takes 7 bytes and the modulo keeps the
            // count to one digit. A longer text would make GetBytes throw. The last round writes
            // 19 % 10, hence "deaths 9" below.
            Encoding.ASCII.GetBytes($"deaths {deaths % 10}", buffer);
            _files.WriteCopy(path, buffer);
            Array.Clear(buffer);
            Assert.Equal($"deaths {deaths % 10}", _files.ReadText(path, _log));
        }

        _files.Flush(_log);

        Assert.Equal("deaths 9", File.ReadAllText(path));
        Assert.Empty(_logged.Entries);
    }

    // What was written last is read from memory while the file is as written; any other change to it is read from disk.
    [Theory]
    [InlineData("rewritten in place")]
    [InlineData("replaced")]
    [InlineData("removed")]
    public void Read_AfterAWriteLanded_SeesTheFileAsItIsNow_WhenSomethingElseChangedIt(string change)
    {
        string path = _temp.File("AvailableLevels.json");
        // Write-behind is off, so the record is on disk before something else changes the file.
        _files.WriteCopy(path, "deaths 1"u8);
        Assert.Equal("deaths 1", _files.ReadText(path, _log));

        switch (change)
        {
            case "rewritten in place":
                // Same length and same inode: only the change time tells, and it moves in the kernel's ticks.
                Thread.Sleep(20);
                using (var stream = new FileStream(path, FileMode.Open, FileAccess.Write))
                {
                    stream.Write("deaths 2"u8);
                }
                break;
            case "replaced":
                File.WriteAllText(path + ".new", "deaths 3");
                // The move puts another inode under the same path, while the length is again eight
                // bytes.
                File.Move(path + ".new", path, overwrite: true);
                break;
            default:
                File.Delete(path);
                break;
        }

        // A removed file must read as null, not as the text remembered from the write.
        Assert.Equal(change switch { "rewritten in place" => "deaths 2", "replaced" => "deaths 3", _ => null }, _files.ReadText(path, _log));
    }
}
