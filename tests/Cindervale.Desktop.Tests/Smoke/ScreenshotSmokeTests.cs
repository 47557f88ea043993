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
        Assert.True(image.CountColours() > 16, $"the screenshot is nearly flat: {image.CountColours()} colours");
        Assert.Contains("screenshot: ", File.ReadAllText(Path.Combine(data, "Player.log")), StringComparison.Ordinal);
    }

    [Fact]
    public void Game_ExitsWithCode2_AndSaysWhy_WhenThereIsNoDisplay()
    {
        var run = GameRun.Start(display: string.Empty, home, "--frames", "1");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("no display: set DISPLAY or run under xvfb-run", run.Errors, StringComparison.Ordinal);
    }
}
