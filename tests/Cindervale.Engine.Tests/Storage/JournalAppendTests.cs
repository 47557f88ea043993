/*
 * Covers adding lines to a journal file when something is in the way: an entry that is not a
 * regular file, a disk that refuses writes, a missing folder, or a torn line from an earlier run.
 * Each test appends through StoredFiles and then compares the file's whole contents and the log.
 * The shared FaultyFileCalls behaves like the real disk until its Refusal is set. A new
 * StoredFiles stands for a new run of the game.
 */
using System.Diagnostics;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Storage;
using Cindervale.TestSupport;

namespace Cindervale.Engine.Tests.Storage;

public sealed class JournalAppendTests : IDisposable
{
    private const string First = "{\"name\":\"level_road_1\"}\n";
    private const string Second = "{\"name\":\"level_road_2\"}\n";

    private readonly TempFolder _temp = new();
    private readonly FaultyFileCalls _disk = new();
    private readonly Log _log = new();
    private readonly MemoryLogSink _logged = new();
    private readonly string _path;

    public JournalAppendTests()
    {
        _log.AddSink(_logged);
        _path = _temp.File("analytics.jsonl");
    }

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData("link to a file", "it is a symbolic link")]
    [InlineData("dangling link", "it is a symbolic link")]
    [InlineData("FIFO", "it is a FIFO")]
    [InlineData("folder", "it is a folder")]
    public async Task WhatIsNoRegularFile_IsSetAsideUnfollowed_AndTheLineStartsAFreshFile(string blocker, string reason)
    {
        string outside = _temp.File("outside.txt");
        File.WriteAllText(outside, "not the game's\n");
        switch (blocker)
        {
            case "link to a file":
                File.CreateSymbolicLink(_path, outside);
                break;
            case "dangling link":
                File.CreateSymbolicLink(_path, _temp.File("nowhere"));
                break;
            case "FIFO":
                using (var mkfifo = Process.Start("mkfifo", _path))
                {
                    await mkfifo.WaitForExitAsync();
                }
                break;
            default:
                Directory.CreateDirectory(_path);
                break;
        }

        // A FIFO with no reader would block an ordinary open for good.
        var append = Task.Run(() => new StoredFiles(_disk).Append(_path, First, _log));
        // Racing the append against a delay turns a blocked open into a failed assertion instead
        // of a hung test run.
        Assert.Same(append, await Task.WhenAny(append, Task.Delay(TimeSpan.FromSeconds(5))));
        await append;

        Assert.Equal("not the game's\n", File.ReadAllText(outside));
        Assert.Equal(First, File.ReadAllText(_path));
        Assert.Null(new FileInfo(_path).LinkTarget);
        // The second check accepts the dangling link, which is still there after being set aside
        // although its target does not exist.
        Assert.True(Path.Exists(_path + StoredFiles.CorruptSuffix) || new FileInfo(_path + StoredFiles.CorruptSuffix).LinkTarget is not null);
        var warning = Assert.Single(_logged.Messages(LogLevel.Warning));
        Assert.Contains(reason, warning, StringComparison.Ordinal);
    }

    [Fact]
    public void LinesTheDiskRefuses_AreDroppedWhole_AndSaidOncePerStretch()
    {
        var files = new StoredFiles(_disk);
        files.Append(_path, First, _log);

        // The faulty disk writes 12 of the line's 24 bytes before it fails, so a refused append
        // leaves half a line unless it is cut back.
        _disk.Refusal = FaultyFileCalls.NoSpace;
        for (int i = 0; i < 5; i++)
        {
            files.Append(_path, Second, _log);
        }
        Assert.Equal(First, File.ReadAllText(_path));
        var error = Assert.Single(_logged.Messages(LogLevel.Error));
        Assert.StartsWith($"{_path} could not be added to (No space left on device)", error, StringComparison.Ordinal);

        _disk.Refusal = 0;
        // One successful line ends the stretch of failures, so the next refusal is logged again
        // and the total becomes two. The five lines refused before it stay lost.
        files.Append(_path, Second, _log);
        _disk.Refusal = FaultyFileCalls.NoSpace;
        files.Append(_path, Second, _log);

        Assert.Equal(First + Second, File.ReadAllText(_path));
        Assert.Equal(2, _logged.Messages(LogLevel.Error).Count);
    }

    [Fact]
    public void ADataFolderRemovedWhileTheGameRuns_IsMadeAgainForTheNextLine()
    {
        // The parent folder has never existed here, which looks the same to Append as one that was
        // removed. Making it is normal work and logs nothing.
        string path = Path.Combine(_temp.File("removed"), "analytics.jsonl");

        new StoredFiles(_disk).Append(path, First, _log);

        Assert.Equal(First, File.ReadAllText(path));
        Assert.Empty(_logged.Entries);
    }

    /// <summary>
    /// A last line without a newline is torn. In the first case its 12 bytes go and the whole line
    /// before it stays; in the second the file is one torn line, so only the new line remains. A
    /// file that is empty or ends in a newline is left alone, without a warning.
    /// </summary>
    [Theory]
    [InlineData(First + "{\"name\":\"lev", First + Second, 12)]
    [InlineData("{\"service\":\"ServiceA", Second, 20)]
    [InlineData(First, First + Second, 0)]
    [InlineData("", Second, 0)]
    public void ATornLastLine_IsCutOffBeforeARunAddsItsFirstLine(string leftByACrash, string expected, int cutBytes)
    {
        File.WriteAllText(_path, leftByACrash);
        var files = new StoredFiles(_disk);

        files.Append(_path, Second, _log);

        Assert.Equal(expected, File.ReadAllText(_path));
        var warnings = _logged.Messages(LogLevel.Warning);
        Assert.Equal(cutBytes > 0 ? [$"{_path} ended in a torn line ({cutBytes} bytes, left by an interrupted run); cut it off."] : [], warnings);
    }
}
