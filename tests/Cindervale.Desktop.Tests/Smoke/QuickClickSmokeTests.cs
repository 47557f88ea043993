/*
 * Plays the Menu in a real window and clicks Exit with xdotool, faster than a frame, to check that
 * the click is not lost. The clicking runs in GameRun's callback while the game is up, and the
 * game ending by itself is the proof that the button worked.
 */
using System.Diagnostics;
using System.Globalization;
using Cindervale.Content.Scenes;

namespace Cindervale.Desktop.Tests.Smoke;

public sealed class QuickClickSmokeTests : IDisposable
{
    // The menu's Exit button in a 1280x720 window, whose canvas is the 1920x1080 reference scaled by 2/3;
    // screen y grows downwards, the canvas's upwards.
    private static readonly int ExitX = (int)(640 + MenuScene.ExitPosition.X * 2f / 3f);
    /// <summary>
    /// An offset of -300 canvas units lies 200 pixels below the middle, at 360 + 200 = 560.
    /// </summary>
    private static readonly int ExitY = (int)(360 - MenuScene.ExitPosition.Y * 2f / 3f);

    private readonly string home = Directory.CreateTempSubdirectory("cindervale-desktop-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    // xdotool sends the press and the release back to back, so both land between two frames.
    [DisplayFact]
    public void ClickWhosePressAndReleaseFallBetweenTwoFrames_StillPressesTheButton()
    {
        using var display = XDisplay.OpenOwn();
        var data = Path.Combine(home, "data");
        var clicked = false;

        var run = GameRun.Start(display.Name, home, process =>
        {
            GameRun.WaitForWindow(Path.Combine(data, "Player.log"));
            // The search prints one window id per line; the first is used.
            var window = Xdotool(display.Name, "search", "--name", "Cindervale").Split('\n')[0];
            Xdotool(display.Name, "mousemove", "--window", window, ExitX.ToString(CultureInfo.InvariantCulture), ExitY.ToString(CultureInfo.InvariantCulture));
            // Gives the game frames with the pointer over the button before the press arrives.
            Thread.Sleep(500);
            Xdotool(display.Name, "mousedown", "1", "mouseup", "1");
            // The run has no --frames limit, so only the click can end it. A game still running
            // after ten seconds is killed, which spares GameRun's longer timeout.
            clicked = process.WaitForExit(TimeSpan.FromSeconds(10));
            if (!clicked)
            {
                process.Kill();
            }
        }, "--scene", "Menu", "--data-dir", data);

        Assert.True(clicked, $"the quick click on Exit did nothing\n{run.Output}\n{run.Errors}");
        Assert.Equal(0, run.ExitCode);
    }

    private static string Xdotool(string display, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = display;
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start xdotool; install it (the CI script does)");
        // Reads to the end before waiting, since a child blocked on a full pipe would never exit.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Trim();
    }
}
