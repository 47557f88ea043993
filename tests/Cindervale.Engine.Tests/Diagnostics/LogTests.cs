using Cindervale.Engine.Diagnostics;
using Cindervale.TestSupport;

namespace Cindervale.Engine.Tests.Diagnostics;

public sealed class LogTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void EveryLine_ReachesEverySink_AndTheFileMarksAllButInformation()
    {
        var log = new Log();
        var memory = new MemoryLogSink();
        string path = _temp.File("Player.log");
        using (var file = new FileLogSink(path))
        {
            log.AddSink(memory);
            log.AddSink(file);
            log.Info("started");
            log.Warning("slow frame");
            log.Error("no clip");
            log.Exception(new InvalidOperationException("broken"));
            log.RemoveSink(memory);
            log.Info("after removal");
        }

        Assert.Equal(new[] { LogLevel.Info, LogLevel.Warning, LogLevel.Error, LogLevel.Exception }, memory.Entries.Select(e => e.Level));
        string[] lines = File.ReadAllLines(path);
        Assert.Equal(new[] { "started", "Warning: slow frame", "Error: no clip" }, lines.Take(3));
        Assert.StartsWith("Exception: System.InvalidOperationException: broken", lines[3]);
        Assert.Equal("after removal", lines[^1]);
    }

    [Fact]
    public void FileSink_StartsEachRunWithAnEmptyFile()
    {
        string path = _temp.File("Player.log");
        File.WriteAllText(path, "last run\n");
        var log = new Log();
        using (var file = new FileLogSink(path))
        {
            log.AddSink(file);
            log.Info("this run");
        }

        Assert.Equal(new[] { "this run" }, File.ReadAllLines(path));
    }

    [Fact]
    public void FileSink_KeepsTheLastRunsFile_AsPrev()
    {
        string path = _temp.File("Player.log");
        File.WriteAllText(path, "last run\n");

        using (new FileLogSink(path))
        {
        }

        Assert.Equal("last run\n", File.ReadAllText(_temp.File("Player-prev.log")));
    }

    [Fact]
    public void SinkThatCannotWrite_IsDroppedAndReportedOnce_AndTheOthersGoOn()
    {
        var report = new StringWriter();
        var log = new Log(report);
        var memory = new MemoryLogSink();
        // /dev/full takes the open and refuses every write with "No space left on device".
        using var full = new FileLogSink("/dev/full");
        log.AddSink(full);
        log.AddSink(memory);

        for (int i = 0; i < 3; i++)
        {
            log.Warning($"line {i}");
        }

        Assert.Equal(3, memory.Entries.Count);
        Assert.Equal("Cindervale: the log to /dev/full stopped (No space left on device); its lines are left out from now on." + Environment.NewLine, report.ToString());
    }
}
