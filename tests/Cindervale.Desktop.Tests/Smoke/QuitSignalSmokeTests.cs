/*
 * Starts the game on an X display, sends it SIGINT or SIGTERM once its window is up, and checks
 * that it ends with code 0 in time, with the frame summary in its output and the signal named in
 * its log. The callback given to GameRun.Start does the waiting, signalling and timing; it leaves
 * the elapsed time in a captured local that the asserts read after the run.
 */
using System.Diagnostics;

namespace Cindervale.Desktop.Tests.Smoke;

public sealed class QuitSignalSmokeTests : IDisposable
{

    // Well under half a second on a quiet machine; the margin is for a busy one.
    private static readonly TimeSpan ExitWithin = TimeSpan.FromSeconds(1.5);

    private readonly string home = Directory.CreateTempSubdirectory("cindervale-desktop-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    [DisplayTheory]
    [InlineData("INT")]
    [InlineData("TERM")]
    public void Signal_EndsTheGameCleanly_AndQuickly_WithTheFrameSummary(string signal)
    {
        using var display = XDisplay.Open();
        var data = Path.Combine(home, "data");
        var log = Path.Combine(data, "Player.log");
        var waited = TimeSpan.Zero;

        var run = GameRun.Start(display.Name, home, process =>
        {
            GameRun.WaitForWindow(log);
            var clock = Stopwatch.StartNew();
            Send(signal, process.Id);
            // This cap is far above ExitWithin, so a slow exit is still measured: a game that ends
            // after 4 s fails with "4000 ms".
            process.WaitForExit(TimeSpan.FromSeconds(30));
            waited = clock.Elapsed;
        }, "--scene", "Hub", "--fps", "--data-dir", data);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.True(waited < ExitWithin, $"the game took {waited.TotalMilliseconds:0} ms to end after SIG{signal}");
        Assert.Contains("fps: ", run.Output + run.Errors, StringComparison.Ordinal);
        Assert.Contains($"quitting on SIG{signal}", GameRun.ReadShared(log), StringComparison.Ordinal);
    }

    private static void Send(string signal, int pid)
    {
        var start = new ProcessStartInfo("kill") { UseShellExecute = false };
        start.ArgumentList.Add("-" + signal);
        start.ArgumentList.Add(pid.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var kill = Process.Start(start)!;
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }
}
