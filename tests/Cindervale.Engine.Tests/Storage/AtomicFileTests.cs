/*
 * Exercises replacing a file through a temporary neighbour and a rename, so that a reader finds
 * either the old or the new contents. Most tests call the private Write helper, which encodes text
 * as UTF-8 and uses the real system calls. Tests that must act in the middle of a write pass a
 * FaultyFileCalls, whose hooks run just before or after the rename. Leftovers, blocked names and
 * swapped links are set up in a temporary folder that is removed after the test.
 */
using System.Text;
using Cindervale.Engine.Storage;
using Cindervale.TestSupport;

namespace Cindervale.Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    private static void Write(string path, string text) => AtomicFile.Write(path, Encoding.UTF8.GetBytes(text));

    [Fact]
    public void Write_ReplacesTheText_AndLeavesNoTempFile()
    {
        string path = _temp.File("record.json");
        Write(path, "first");
        Write(path, "second, Ещё, Türkçe");

        Assert.Equal("second, Ещё, Türkçe", File.ReadAllText(path));
        Assert.False(File.Exists(path + AtomicFile.TempSuffix));
    }

    [Fact]
    public void Write_CreatesAMissingFolder()
    {
        string path = Path.Combine(_temp.Path, "removed", "record.json");

        Write(path, "kept");

        Assert.Equal("kept", File.ReadAllText(path));
    }

    [Fact]
    public void Write_ReplacesATempFileLeftByACrash()
    {
        string path = _temp.File("record.json");
        File.WriteAllText(path + AtomicFile.TempSuffix, "half a fi");

        Write(path, "whole");

        Assert.Equal("whole", File.ReadAllText(path));
        Assert.False(File.Exists(path + AtomicFile.TempSuffix));
    }

    [Fact]
    public void FailedWrite_LeavesTheOldFileWhole()
    {
        string path = _temp.File("record.json");
        Write(path, "old and whole");
        // A folder under the temporary name stops the write before any rename, so the old record
        // is never touched.
        Directory.CreateDirectory(path + AtomicFile.TempSuffix);

        var error = Assert.Throws<IOException>(() => Write(path, "new"));

        Assert.Contains("is a folder", error.Message);

        Assert.Equal("old and whole", File.ReadAllText(path));
    }

    [Fact]
    public void ARenameThatFails_LeavesNoTemporaryFile()
    {
        string path = _temp.File("record.json");
        // A file cannot be renamed over a folder that has something in it. By then the temporary
        // file may already exist, so the failure path has to remove it and still leave the
        // folder's contents alone.
        Directory.CreateDirectory(Path.Combine(path, "inside"));

        Assert.Throws<IOException>(() => Write(path, "new"));

        Assert.False(File.Exists(path + AtomicFile.TempSuffix));
        Assert.True(Directory.Exists(Path.Combine(path, "inside")));
    }

    [Theory]
    [InlineData("before the rename, for the temporary file")]
    [InlineData("right after the rename, for the record")]
    public void ALinkSwappedInDuringTheWrite_NeverBecomesTheRecord_AndWhatItLeadsToStaysUnchanged(string when)
    {
        string path = _temp.File("record.json");
        string outside = _temp.File("outside.txt");
        File.WriteAllText(outside, "not the game's");
        Write(path, "old");
        var disk = new FaultyFileCalls();
        // The hook receives a bare entry name: the temporary file's before the rename, the
        // record's after it. Either way the entry is replaced by a link to the outside file.
        void SwapForLink(string name)
        {
            string entry = _temp.File(name);
            File.Delete(entry);
            File.CreateSymbolicLink(entry, outside);
        }
        if (when.StartsWith("before", StringComparison.Ordinal))
        {
            disk.BeforeRename = SwapForLink;
        }
        else
        {
            disk.AfterRename = SwapForLink;
        }

        Assert.Throws<IOException>(() => AtomicFile.Write(path, "new"u8, disk));

        Assert.Equal("not the game's", File.ReadAllText(outside));
        Assert.Null(new FileInfo(path).LinkTarget);
        // The record may be missing after the failure, as the hook can have deleted it, so a
        // missing file counts as not holding the new text.
        Assert.DoesNotContain("new", File.Exists(path) ? File.ReadAllText(path) : "");
    }

    [Fact]
    public void AFolderSwappedForALinkDuringTheWrite_KeepsTheRecordInTheFolderThatWasOpened()
    {
        string data = _temp.File("data");
        string movedData = _temp.File("moved");
        string elsewhere = Directory.CreateDirectory(_temp.File("elsewhere")).FullName;
        // The data folder does not exist yet; the write creates and opens it. The hook then moves
        // it away and puts a link under its old name. A rename by full path would follow that link
        // into elsewhere, while one relative to the opened folder lands in moved.
        var disk = new FaultyFileCalls
        {
            BeforeRename = _ =>
            {
                Directory.Move(data, movedData);
                Directory.CreateSymbolicLink(data, elsewhere);
            },
        };

        AtomicFile.Write(Path.Combine(data, "record.json"), "new"u8, disk);

        Assert.Equal("new", File.ReadAllText(Path.Combine(movedData, "record.json")));
        Assert.Empty(Directory.GetFileSystemEntries(elsewhere));
    }

    [Fact]
    public async Task Reader_OnlyEverSeesWholeVersions_WhileWritesGoOn()
    {
        string path = _temp.File("record.json");
        string small = new('a', 10);
        string large = new('b', 200_000);
        Write(path, small);
        using var stop = new CancellationTokenSource();

        var writer = Task.Run(() =>
        {
            for (int i = 0; !stop.IsCancellationRequested; i++)
            {
                // Even passes write the large text, so the first write already differs from the
                // small one on disk.
                Write(path, i % 2 == 0 ? large : small);
            }
        });

        // Read until both versions have been seen, so the reads really raced the writes.
        var seen = new HashSet<int>();
        var deadline = DateTime.UtcNow.AddSeconds(20);
        // Stopping when the writer has completed keeps a failed writer from costing the full 20
        // seconds; awaiting it below then rethrows its error.
        while (seen.Count < 2 && DateTime.UtcNow < deadline && !writer.IsCompleted)
        {
            string text = File.ReadAllText(path);
            Assert.True(text == small || text == large, $"read {text.Length} characters, a half-written file");
            seen.Add(text.Length);
        }

        // The writer loops until cancelled, so this must come before the await.
        await stop.CancelAsync();
        await writer;
        Assert.Equal(new HashSet<int> { small.Length, large.Length }, seen);
    }
}
