namespace Cindervale.Desktop.Tests.Smoke;

public sealed class ScreenshotSmokeTests : IDisposable
{
    private readonly string home = Directory.CreateTempSubdirectory("cindervale-desktop-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    [DisplayFact]
    public void Screenshot_HasTheWindowSize_ShowsMoreThanOneColour_AndLogsNoErrors()
    {
        using var display = XDisplay.Open();
        var shot = Path.Combine(home, "shots", "sandbox.png");

        var run = GameRun.Start(display.Name, home, "--screenshot", shot, "--frames", "20", "--data-dir", Path.Combine(home, "data"), "--fps");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.True(File.Exists(shot), $"no screenshot at {shot}\n{run.Output}");
        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(image.CountColours() > 16, $"the screenshot is nearly flat: {image.CountColours()} colours");
        var errorLines = (run.Output + "\n" + run.Errors).Split('\n')
            .Where(line => line.StartsWith("Error:", StringComparison.Ordinal) || line.StartsWith("Exception:", StringComparison.Ordinal))
            .ToList();
        Assert.True(errorLines.Count == 0, string.Join('\n', errorLines));
    }

    [Fact]
    public void Game_ExitsWithCode2_AndSaysWhy_WhenThereIsNoDisplay()
    {
        var run = GameRun.Start(display: string.Empty, home, "--frames", "1");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("no display: set DISPLAY or run under xvfb-run", run.Errors, StringComparison.Ordinal);
    }
}
