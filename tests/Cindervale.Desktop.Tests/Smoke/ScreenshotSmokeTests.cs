/*
 * Runs the game as a separate process and judges it by exit code, output and the files it leaves.
 * One test takes real screenshots on the fixture's display and reads the PNG back; the others pass
 * an empty display and expect a start that fails with code 2 and a stated cause. Each case works
 * in its own temporary home, which Dispose deletes.
 */
using Cindervale.Desktop.Tests.Window;

namespace Cindervale.Desktop.Tests.Smoke;

[Collection(DisplayCollection.Name)]
public sealed class ScreenshotSmokeTests(RaylibWindowFixture window) : IDisposable
{
    private readonly string home = Directory.CreateTempSubdirectory("cindervale-desktop-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    [DisplayTheory]
    [InlineData(1280, 720)]
    [InlineData(800, 600, "--device", "mobile", "--portal", "none", "--system-language", "Turkish", "--no-vsync")]
    public void Screenshot_HasTheWindowSize_ShowsMoreThanOneColour(int width, int height, params string[] options)
    {
        var shot = Path.Combine(home, "shots", "sandbox.png");
        var data = Path.Combine(home, "data");
        string[] args = ["--screenshot", shot, "--frames", "20", "--data-dir", data, "--fps", "--width", $"{width}", "--height", $"{height}", .. options];

        var run = GameRun.Start(window.DisplayName, home, args);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.True(File.Exists(shot), $"no screenshot at {shot}\n{run.Output}");
        var image = PngImage.Read(shot);
        Assert.Equal((width, height), (image.Width, image.Height));
        // A blank frame has one colour, so a right-sized but empty picture fails here.
        Assert.True(image.CountColours() > 16, $"the screenshot is nearly flat: {image.CountColours()} colours");
        Assert.Contains("screenshot: ", File.ReadAllText(Path.Combine(data, "Player.log")), StringComparison.Ordinal);
    }

    // Checked before the display, so no window is needed; opening the FIFO to probe it would wait forever.
    [Theory]
    [InlineData("fifo", "it is a FIFO, socket or device, not a regular file")]
    [InlineData("link to a fifo", "it is a FIFO, socket or device, not a regular file")]
    [InlineData("folder", "it is a folder, not a file")]
    public void ScreenshotPathThatIsNoRegularFile_EndsTheStartWithCode2_AtOnce(string kind, string cause)
    {
        var shot = Path.Combine(home, "shot.png");
        // For the link case the FIFO is made as "pipe", leaving the name shot.png for the symbolic
        // link to it. In the other cases both names are equal, so no link is made below.
        var fifo = kind == "link to a fifo" ? Path.Combine(home, "pipe") : shot;
        if (kind == "folder")
        {
            Directory.CreateDirectory(shot);
        }
        else
        {
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [fifo]);
            mkfifo.WaitForExit();
        }
        if (fifo != shot)
        {
            File.CreateSymbolicLink(shot, fifo);
        }
        // Started after the set-up, so the time mkfifo takes does not count towards the 5 s.
        var clock = System.Diagnostics.Stopwatch.StartNew();

        var run = GameRun.Start(display: string.Empty, home, "--screenshot", shot, "--frames", "1", "--data-dir", Path.Combine(home, "data"));

        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"took {clock.Elapsed.TotalSeconds:F1} s");
        Assert.Equal(2, run.ExitCode);
        // A missing display also ends with code 2, so only this message proves that the path was
        // refused first.
        Assert.Contains($"Cindervale: --screenshot: cannot write '{shot}': {cause}", run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void Game_ExitsWithCode2_AndSaysWhy_WhenThereIsNoDisplay()
    {
        var run = GameRun.Start(display: string.Empty, home, "--frames", "1");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("no display: set DISPLAY or run under xvfb-run", run.Errors, StringComparison.Ordinal);
    }
}
