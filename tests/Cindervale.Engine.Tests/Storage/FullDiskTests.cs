/*
 * Runs the stored files against a small memory file system that really fills up, so the errors
 * come from the kernel. The journal is appended to and the record is written behind, first with
 * one free page left and then after the filler is deleted.
 */
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Storage;

namespace Cindervale.Engine.Tests.Storage;

public sealed class FullDiskTests
{
    [TmpfsFact]
    public void OnARealFullDisk_RecordsLandOnceSpaceReturns_AndTheJournalOnlyEverHoldsWholeLines()
    {
        using var disk = new SmallTmpfs(kilobytes: 64);
        var log = new Log();
        var logged = new MemoryLogSink();
        log.AddSink(logged);
        string levels = disk.File("AvailableLevels.json");
        string journal = disk.File("analytics.jsonl");
        // Longer than the room left in the journal's page, so the kernel takes part of it before it runs out.
        string longLine = "{\"name\":\"" + new string('x', 6000) + "\"}\n";
        using var files = new StoredFiles();
        files.WriteBehind();
        disk.Fill("filler", freePages: 1);

        // This short line takes the last free page. Each long line is 6012 bytes and fails part
        // way, so the bytes that got in must be cut off again.
        files.Append(journal, "{}\n", log);
        files.Append(journal, longLine, log);
        files.Append(journal, longLine, log);
        for (int deaths = 1; deaths <= 11; deaths++)
        {
            files.WriteText(levels, $"{{\"deaths\":{deaths}}}");
        }
        files.Flush(log);

        Assert.Equal("{}\n", File.ReadAllText(journal));
        // The newest record is served from memory while the disk has no copy.
        Assert.Equal("{\"deaths\":11}", files.ReadText(levels, log));
        Assert.False(File.Exists(levels));
        Assert.Equal(
            [$"{journal} could not be added to (No space left on device)", $"{levels} could not be written (No space left on device)"],
            logged.Messages(LogLevel.Error).Select(line => line[..(line.IndexOf(')', StringComparison.Ordinal) + 1)]));

        File.Delete(disk.File("filler"));
        // No new write is made here; the pending record has to be retried on its own.
        StoredFilesTests.WaitUntil(() => File.Exists(levels) && File.ReadAllText(levels) == "{\"deaths\":11}", "the newest record to reach the disk");
        files.Append(journal, longLine, log);

        // The long lines refused earlier are not replayed: only the one added after space returned
        // is there.
        Assert.Equal("{}\n" + longLine, File.ReadAllText(journal));
        Assert.Equal(2, logged.Messages(LogLevel.Error).Count);
    }
}
