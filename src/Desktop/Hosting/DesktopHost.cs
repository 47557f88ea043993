using System.Diagnostics;
using Cindervale.Desktop.Audio;
using Cindervale.Desktop.Cli;
using Cindervale.Desktop.Input;
using Cindervale.Desktop.Logging;
using Cindervale.Desktop.Text;
using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Storage;
using Raylib_cs;

namespace Cindervale.Desktop.Hosting;

/// <summary>Opens the window and runs the frame loop until the window closes or the frame budget is spent.</summary>
internal static class DesktopHost
{
    public const string Title = "Cindervale";


    public static int Run(DesktopOptions options)
    {
        var log = new Log();
        log.AddSink(new ConsoleLogSink());
        DataFolder dataFolder;
        try
        {
            dataFolder = DataFolder.Resolve(options.DataDir);
            dataFolder.EnsureWritable();
        }
        catch (DataFolderException error)
        {
            log.Error(error.Message);
            return Program.UsageExitCode;
        }

        using var playerLog = new FileLogSink(dataFolder.GetFilePath("Player.log"));
        log.AddSink(playerLog);
        RaylibLogBridge.Attach(log);
        OpenWindow(options);
        try
        {
            using var audio = AudioDevice.Open(log);
            using var font = HostFont.Load(log, []);
            var input = new RaylibInputBackend(new RaylibRawInput(), options.TouchEmulation);
            var world = new World(new WorldOptions
            {
                Log = log,
                InputBackend = input,
                DataFolder = dataFolder,
                SystemLanguage = options.SystemLanguage,
                ScreenWidth = Raylib.GetScreenWidth(),
                ScreenHeight = Raylib.GetScreenHeight(),
            });
            input.Follow(world.Input);
            return Loop(options, new GameLoop(world, new StopwatchClock()), font);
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

    private static int Loop(DesktopOptions options, GameLoop loop, HostFont font)
    {
        var world = loop.World;
        var overlay = options.ShowFps ? new FpsOverlay() : null;
        var clock = Stopwatch.StartNew();
        var frames = 0;
        var last = TimeSpan.Zero;
        while (!Raylib.WindowShouldClose() && !world.App.QuitRequested)
        {
            var now = clock.Elapsed;
            overlay?.Count((float)(now - last).TotalSeconds);
            last = now;
            if (Raylib.IsWindowResized())
            {
                world.Screen.Set(Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));
            }

            loop.RunFrame();

            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(135, 186, 235, 255));
            overlay?.Draw(font.Font);
            frames++;
            var lastFrame = frames == options.Frames;
            if (lastFrame && options.ScreenshotPath != null)
            {
                ScreenCapture.SavePng(options.ScreenshotPath);
                world.Log.Info($"screenshot: {Path.GetFullPath(options.ScreenshotPath)} after {frames} frames");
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
            world.Log.Info($"fps: {frames} frames in {seconds:0.00} s, average {frames / seconds:0.0} fps ({seconds * 1000 / frames:0.00} ms per frame)");
        }

        return 0;
    }
}
