using System.Diagnostics;
using Cindervale.Desktop.Audio;
using Cindervale.Desktop.Cli;
using Cindervale.Desktop.Logging;
using Cindervale.Desktop.Text;
using Raylib_cs;

namespace Cindervale.Desktop.Hosting;

/// <summary>Opens the window and runs the frame loop until the window closes or the frame budget is spent.</summary>
internal static class DesktopHost
{
    public const string Title = "Cindervale";

    public static int Run(DesktopOptions options, IHostLog log)
    {
        RaylibLogBridge.Attach(log);
        OpenWindow(options);
        try
        {
            using var audio = AudioDevice.Open(log);
            using var font = HostFont.Load(log, []);
            return Loop(options, log, font);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void OpenWindow(DesktopOptions options)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (options.VSync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        if (options.Fullscreen)
        {
            flags |= ConfigFlags.FullscreenMode;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, Title);

        // Escape belongs to the game (it frees the cursor), not to raylib's quit shortcut.
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    private static int Loop(DesktopOptions options, IHostLog log, HostFont font)
    {
        var overlay = options.ShowFps ? new FpsOverlay() : null;
        var clock = Stopwatch.StartNew();
        var frames = 0;
        var last = TimeSpan.Zero;
        while (!Raylib.WindowShouldClose())
        {
            var now = clock.Elapsed;
            overlay?.Count((float)(now - last).TotalSeconds);
            last = now;

            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(135, 186, 235, 255));
            overlay?.Draw(font.Font);
            frames++;
            var lastFrame = frames == options.Frames;
            if (lastFrame && options.ScreenshotPath != null)
            {
                ScreenCapture.SavePng(options.ScreenshotPath);
                log.Info($"screenshot: {Path.GetFullPath(options.ScreenshotPath)} after {frames} frames");
            }

            Raylib.EndDrawing();
            if (lastFrame)
            {
                break;
            }
        }

        if (options.ShowFps && frames > 0)
        {
            var seconds = clock.Elapsed.TotalSeconds;
            log.Info($"fps: {frames} frames in {seconds:0.00} s, average {frames / seconds:0.0} fps ({seconds * 1000 / frames:0.00} ms per frame)");
        }

        return 0;
    }
}
