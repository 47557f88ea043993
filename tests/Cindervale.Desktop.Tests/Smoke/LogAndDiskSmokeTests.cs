/*
 * Runs the real game as a child process and checks what it prints, what it logs and how it exits
 * when its log or its disk cannot be written. Each test has its own temporary home, with the data
 * folder inside it, and shares the window fixture's display. The full-disk tests wrap the game in
 * a shell that first mounts a small tmpfs over the data folder. GameRun compares the error lines
 * with those a test expects, so the full-disk tests list theirs up front.
 */
using Cindervale.Desktop.Tests.Window;

namespace Cindervale.Desktop.Tests.Smoke;

[Collection(DisplayCollection.Name)]
public sealed class LogAndDiskSmokeTests(RaylibWindowFixture window) : IDisposable
{
    private readonly string home = Directory.CreateTempSubdirectory("cindervale-desktop-").FullName;

    private string Data => Path.Combine(home, "data");

    private string PlayerLog => Path.Combine(Data, "Player.log");

    public void Dispose() => Directory.Delete(home, recursive: true);

    [DisplayFact]
    public void Terminal_ShowsOnlyWarningsAndErrors_VerboseShowsAll_AndTheLastRunsLogIsKept()
    {
        var quiet = GameRun.Start(window.DisplayName, home, "--scene", "Sandbox", "--frames", "3", "--data-dir", Data);
        Assert.True(quiet.ExitCode == 0, quiet.Errors);
        // Read before the second run, which uses the same data folder: it moves this log to
        // Player-prev.log and starts a new Player.log.
        var firstLog = File.ReadAllText(PlayerLog);

        var verbose = GameRun.Start(window.DisplayName, home, "--scene", "Sandbox", "--frames", "3", "--data-dir", Data, "--verbose");

        Assert.DoesNotContain("raylib: ", quiet.Output, StringComparison.Ordinal);
        Assert.Contains("raylib: ", firstLog, StringComparison.Ordinal);
        // raylib's lines come with their arguments filled in.
        Assert.Matches(@"raylib: +> Screen size: +\d+ x \d+", firstLog);
        Assert.Contains("raylib: ", verbose.Output, StringComparison.Ordinal);
        Assert.Equal(firstLog, File.ReadAllText(Path.Combine(Data, "Player-prev.log")));
    }

    [DisplayTheory]
    [InlineData("link", "Player.log", "No space left on device")]
    [InlineData("folder", "Player.log", "Is a directory")]
    [InlineData("fifo", "Player.log", "FIFO or socket that nothing reads")]
    [InlineData("previous folder", "Player-prev.log", "Is a directory")]
    public void PlayerLogThatCannotBeWritten_IsReportedOnce_NamingTheFile_AndTheGamePlaysOn(string blocker, string file, string cause)
    {
        Directory.CreateDirectory(Data);
        switch (blocker)
        {
            case "link":
                // Linux lets /dev/full be opened, but writes to it fail with "No space left on
                // device", so one file meets a full disk while the rest of the folder stays
                // writable.
                File.CreateSymbolicLink(PlayerLog, "/dev/full");
                break;
            case "folder":
                Directory.CreateDirectory(PlayerLog);
                break;
            case "fifo":
                // Opening a FIFO for writing normally blocks until something reads it, so a game
                // that simply opened its log would hang here until GameRun's two-minute timeout.
                Fifo.Make(PlayerLog);
                break;
            default:
                // There must be an earlier log to keep, or nothing would need to move onto the
                // folder that blocks Player-prev.log.
                File.WriteAllText(PlayerLog, "last run\n");
                Directory.CreateDirectory(Path.Combine(Data, "Player-prev.log"));
                break;
        }
        var shot = Path.Combine(home, "shot.png");

        var run = GameRun.Start(window.DisplayName, home, "--scene", "Level_01_brix", "--frames", "30", "--screenshot", shot, "--data-dir", Data);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        Assert.True(File.Exists(shot));
        var lines = ProblemLines(run).Where(line => line.Contains("Player", StringComparison.Ordinal)).ToList();
        // The space after the path ends the file name, so a longer name starting the same way does
        // not match. A count of one also fails a game that repeats the report for later log lines.
        Assert.True(lines.Count == 1 && lines[0].Contains(Path.Combine(Data, file) + " ", StringComparison.Ordinal) && lines[0].Contains(cause, StringComparison.Ordinal), string.Join('\n', lines));
    }

    [TmpfsFact]
    public void FullDisk_TheGamePlaysOn_AndSaysWhichFilesCouldNotBeWritten()
    {
        // One free page: enough for the start-up check and the first log lines, not for the records.
        var shot = Path.Combine(home, "shot.png");

        var run = RunOnTmpfs(freeKilobytes: 4, ["could not be written (No space left on device)", "could not be written before the game ended (No space left on device)"], "--scene", "Level_01_brix", "--frames", "120", "--screenshot", shot, "--data-dir", Data);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        Assert.True(File.Exists(shot));
        var problems = ProblemLines(run);
        Assert.Contains(problems, line => line.Contains("AvailableLevels.json could not be written (No space left on device)", StringComparison.Ordinal));
        Assert.All(problems, line => Assert.StartsWith("Cindervale: ", line, StringComparison.Ordinal));
    }

    [TmpfsFact]
    public void FullDisk_TheScreenshotFails_WithCode2_NamingTheCause_AndLeavesNoEmptyFile()
    {
        var shot = Path.Combine(Data, "shot.png");
        // The mount ends with the run, so the file is looked at inside it.
        string[] wrapper = [.. TmpfsFactAttribute.Unshare, "sh", "-c",
            $"mkdir -p \"$0\" && mount -t tmpfs -o size=64k tmpfs \"$0\" && dd if=/dev/zero of=\"$0/filler\" bs=1024 count=60 2>/dev/null; \"$@\"; code=$?; [ -e \"{shot}\" ] && echo \"screenshot kept: $(stat -c %s \"{shot}\") bytes\" >&2; exit $code", Data];

        var run = GameRun.StartWithin(wrapper, [$"--screenshot: cannot write '{shot}'", "could not be written (No space left on device)", "could not be written before the game ended (No space left on device)"], window.DisplayName, home, "--scene", "Level_01_brix", "--frames", "30", "--screenshot", shot, "--data-dir", Data);

        Assert.True(run.ExitCode == 2, $"exit code {run.ExitCode}\n{run.Errors}");
        Assert.Contains($"Cindervale: Error: --screenshot: cannot write '{shot}': No space left on device", run.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("screenshot kept: ", run.Errors, StringComparison.Ordinal);
    }

    [TmpfsFact]
    public void DiskWithNoRoomAtAll_EndsTheStartWithCode2_NamingTheCause()
    {
        // With nothing left free the filler takes all 64 blocks, so the game must give up at its
        // start-up check rather than play on.
        var run = RunOnTmpfs(freeKilobytes: 0, [$"The data folder \"{Data}\" cannot be used: No space left on device."], "--frames", "1", "--data-dir", Data);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains($"Cindervale: Error: The data folder \"{Data}\" cannot be used: No space left on device.", run.Errors, StringComparison.Ordinal);
    }

    // The data folder becomes a 64 KiB tmpfs of its own, filled up to the room asked for.
    private GameRun RunOnTmpfs(int freeKilobytes, string[] expectErrors, params string[] args)
    {
        // For 4 free kilobytes, dd writes 64 - 4 = 60 blocks of 1024 bytes. GameRun appends the
        // dotnet command after the data folder, so it arrives as "$@"; exec then puts the game in
        // the shell's place and its exit code comes back unchanged.
        string[] wrapper = [.. TmpfsFactAttribute.Unshare, "sh", "-c",
            $"mkdir -p \"$0\" && mount -t tmpfs -o size=64k tmpfs \"$0\" && dd if=/dev/zero of=\"$0/filler\" bs=1024 count={64 - freeKilobytes} 2>/dev/null; exec \"$@\"", Data];
        return GameRun.StartWithin(wrapper, expectErrors, window.DisplayName, home, args);
    }

    /// <summary>
    /// A machine without sound gets a line about the missing audio device, which has nothing to do
    /// with the disk and would upset the checks on the rest.
    /// </summary>
    private static List<string> ProblemLines(GameRun run) =>
        run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(line => !line.Contains("no audio device", StringComparison.Ordinal)).ToList();
}
