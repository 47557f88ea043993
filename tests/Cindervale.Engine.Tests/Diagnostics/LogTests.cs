/*
 * Checks how log lines travel from a log to its sinks, and above all how the file sink formats
 * lines, keeps the last run's file and reacts when a file cannot be opened or written. Each test
 * gets its own temporary folder, because xUnit creates the class anew per test and disposes it
 * afterwards. Some cases use a real FIFO or /dev/full, so they need a system that offers these and
 * the mkfifo command.
 */
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Storage;
using Cindervale.Engine.Tests.Storage;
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
        // The sink is disposed before the file is read, so the checks do not depend on when it
        // flushes.
        using (var file = new FileLogSink(path))
        {
            log.AddSink(memory);
            log.AddSink(file);
            log.Info("started");
            log.Warning("slow frame");
            log.Error("no clip");
            log.Exception(new InvalidOperationException("broken"));
            // From here only the file receives lines, so memory ends with four entries.
            log.RemoveSink(memory);
            log.Info("after removal");
        }

        Assert.Equal(new[] { LogLevel.Info, LogLevel.Warning, LogLevel.Error, LogLevel.Exception }, memory.Entries.Select(e => e.Level));
        string[] lines = File.ReadAllLines(path);
        Assert.Equal(new[] { "started", "Warning: slow frame", "Error: no clip" }, lines.Take(3));
        // Only the start is compared, and the closing line is taken from the end, because the text
        // of an exception may fill several lines.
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

        // No line is written: opening and closing the sink is enough to put the old content aside.
        using (new FileLogSink(path))
        {
        }

        Assert.Equal("last run\n", File.ReadAllText(_temp.File("Player-prev.log")));
    }

    [Fact]
    public void SinkThatCannotWrite_IsDroppedAndReportedOnce_AndTheOthersGoOn()
    {
        var report = new StringWriter();
        // The log writes about its own failing sinks to this writer, so the test can compare the
        // whole text.
        var log = new Log(report);
        var memory = new MemoryLogSink();
        // /dev/full takes the open and refuses every write with "No space left on device".
        using var full = new FileLogSink("/dev/full");
        // The failing sink is added first, so memory gets its lines only if the failure does not
        // stop the log from going on to the next sink.
        log.AddSink(full);
        log.AddSink(memory);

        for (int i = 0; i < 3; i++)
        {
            log.Warning($"line {i}");
        }

        Assert.Equal(3, memory.Entries.Count);
        // Three lines were logged but one message is expected; a second attempt on the dropped
        // sink would add another and break the equality.
        Assert.Equal("Cindervale: the log to /dev/full stopped (No space left on device); its lines are left out from now on." + Environment.NewLine, report.ToString());
    }

    [Theory]
    [InlineData("fifo", "Player.log", "FIFO or socket that nothing reads")]
    [InlineData("folder", "Player.log", "Is a directory")]
    [InlineData("previous folder", "Player-prev.log", "Is a directory")]
    public async Task FileSink_ThatCannotStart_FailsAtOnce_NamingTheFileThatFailed(string blocker, string failedFile, string cause)
    {
        string path = _temp.File("Player.log");
        // Gives the sink an old file to put aside. Without it, the "previous folder" case might
        // never touch Player-prev.log.
        File.WriteAllText(path, "last run\n");
        switch (blocker)
        {
            case "fifo":
                File.Delete(path);
                MakeFifo(path);
                break;
            case "folder":
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
            default:
                // Player.log stays an ordinary file here. The folder occupies the name the old
                // file should get, so the error must name Player-prev.log and not the path passed
                // in.
                Directory.CreateDirectory(_temp.File("Player-prev.log"));
                break;
        }

        // A wait would be the fault itself: give up on it instead of hanging the run.
        var error = await Assert.ThrowsAsync<LogFileException>(() => Task.Run(() => new FileLogSink(path)).WaitAsync(TimeSpan.FromSeconds(5)));

        Assert.Equal(_temp.File(failedFile), error.FilePath);
        Assert.Contains(cause, IoErrorText.Describe(error.InnerException!), StringComparison.Ordinal);
    }

    [Fact]
    public async Task FileSink_OnAFifoThatIsRead_HandsItTheLines()
    {
        string path = _temp.File("Player.log");
        MakeFifo(path);
        // Read and write: a FIFO opened so never waits for a writer.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 1));
        // ReadLine blocks until a line arrives, so it runs on another thread while this one
        // writes.
        var firstLine = Task.Run(reader.ReadLine);
        var log = new Log();

        using (var sink = new FileLogSink(path))
        {
            log.AddSink(sink);
            log.Info("through the pipe");
        }

        // The time limit turns a lost line into a failed test instead of an endless wait.
        Assert.Equal("through the pipe", await firstLine.WaitAsync(TimeSpan.FromSeconds(5)));
    }

    /// <summary>
    /// Waits for the command to finish, because the FIFO must exist before a sink or reader opens
    /// the path. A failed command fails the test here rather than later with a misleading error.
    /// </summary>
    private static void MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
