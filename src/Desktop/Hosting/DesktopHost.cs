using System.Diagnostics;
using Cindervale.Content.Sandbox;
using Cindervale.Content.Texts;
using Cindervale.Content;
using Cindervale.Desktop.Audio;
using Cindervale.Desktop.Cli;
using Cindervale.Desktop.Input;
using Cindervale.Desktop.Logging;
using Cindervale.Desktop.Text;
using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Storage;
using Cindervale.Platform.Ads;
using Cindervale.Platform.Portal;
using Raylib_cs;

namespace Cindervale.Desktop.Hosting;

/// <summary>
/// Sets up the log, data folder, audio, engine world and window, then runs frames until the window closes, the game
/// quits, SIGINT or SIGTERM arrives, or the frame budget is spent; each way out flushes the portal and closes the window.
/// </summary>
internal static class DesktopHost
{
    public const string Title = "Cindervale";

    public static int Run(DesktopOptions options)
    {
        var log = new Log();
        log.AddSink(new RepeatQuietingSink(new ConsoleLogSink(options.Verbose ? LogLevel.Info : LogLevel.Warning, Program.MessagePrefix)));

        // The folder check writes and syncs a probe file: it runs beside the rest of the start-up, but before the window.
        var storage = BackgroundWork<OpenedStorage>.Start("Data folder", () => OpenStorage(options.DataDir, log));

        // Baked with every letter of the game's texts, so no label waits for a rebake; it runs alongside the start-up.
        var fontBake = FontBake.Start(() => [ContentTexts.Texts.Text, ContentTexts.Languages.Text], HostFont.AtlasSize);
        CodeWarmUp.StartSoundBank();
        CodeWarmUp.StartSerializer();
        CodeWarmUp.StartEdgeFinding();
        RaylibLogBridge.Attach(log);
        DataFolder dataFolder;
        FileLogSink? playerLog;
        try
        {
            (dataFolder, playerLog) = storage.Wait();
        }
        catch (DataFolderException error)
        {
            log.Error(error.Message);
            return Program.UsageExitCode;
        }

        // Record writes go to disk off the frame; everything handed in is written before the host returns.
        using var files = dataFolder.Files;
        using var playerLogFile = playerLog;

        // The device opens after the first frame; the first scene's sounds wait for it.
        using var audio = new GameAudio();
        using var rawInput = new RaylibRawInput();
        var input = new RaylibInputBackend(rawInput, options.TouchEmulation);
        // The world and its first scene are built while the window opens; only the window and drawing need this thread.
        var firstScene = SceneLoadAhead.Start(() =>
        {
            var world = new World(new WorldOptions
            {
                Log = log,
                InputBackend = input,
                AudioBackend = audio.Backend,
                DataFolder = dataFolder,
                SystemLanguage = options.SystemLanguage,
                ScreenWidth = options.Width,
                ScreenHeight = options.Height,
            });
            input.Follow(world.Input);
            GamePortal.Start(world, options.Portal, options.Device);
            AdOverlayViews.Use(world, CanvasAdOverlayView.Create);

            // The benchmark measures the scaled-up sandbox unless told otherwise.
            var scene = options.Scene ?? (options.Bench ? SandboxScene.Name : null);
            SceneCatalog.Start(world.Scenes, scene, options.Bench ? SandboxLayout.Stress : SandboxLayout.Everyday);
            return new GameLoop(world, new StopwatchClock());
        });
        using var signals = new QuitSignals();
        OpenWindow(options);
        try
        {
            using var font = HostFont.Load(log, fontBake);
            var loop = firstScene.Wait();
            var world = loop.World;
            using var view = new GameView(loop, font, audio, options.ShowFps);
            // Opened after the first frame in play: the window need not wait for them.
            void OpenDevices()
            {
                audio.Open(log);
                rawInput.ListenForButtonPresses();
            }

            if (options.Bench)
            {
                OpenDevices();
                DrawBench.Run(view, options.Frames ?? DrawBench.DefaultFrames);
                return 0;
            }

            // What the window need not have before the player sees it.
            void AfterFirstFrame()
            {
                view.WarmUpDrawing();
                CodeWarmUp.StartCompiling(view.CollectEverythingAfterNextFrame);
                OpenDevices();
            }

            Loop(options, view, signals, AfterFirstFrame);

            // Closing the window ends the game like a quit from the menu: the portal flushes its saves.
            world.App.Quit();
            return 0;
        }
        catch (ScreenshotException error)
        {
            log.Error(error.Message);
            return Program.UsageExitCode;
        }
        catch (UsageException error)
        {
            Console.Error.WriteLine(Program.MessagePrefix + error.Message);
            return Program.UsageExitCode;
        }
        finally
        {
            files.Close(log);
            Raylib.CloseWindow();
        }
    }

    // The data folder, checked to be writable, with its records written behind and Player.log opened in it.
    private static OpenedStorage OpenStorage(string? dataDir, Log log)
    {
        var dataFolder = DataFolder.Resolve(dataDir);
        dataFolder.EnsureWritable();
        dataFolder.Files.WriteBehind();
        return new OpenedStorage(dataFolder, PlayerLog.Open(dataFolder, log));
    }

    // A class, not a tuple: the background work's code over a class is precompiled, over a tuple it is compiled at start-up.
    private sealed record OpenedStorage(DataFolder Folder, FileLogSink? PlayerLog);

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

        // A vsync request is not always kept (Xvfb never waits), and an unpaced loop keeps every core busy.
        if (options.VSync)
        {
            Raylib.SetTargetFPS(RefreshRate());
        }

        // Escape belongs to the game (it frees the cursor), not to raylib's quit shortcut.
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    /// <summary>The display's refresh rate, or 60 where it is not known.</summary>
    private static int RefreshRate()
    {
        var rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return rate > 0 ? rate : 60;
    }

    private static void Loop(DesktopOptions options, GameView view, QuitSignals signals, Action afterFirstFrame)
    {
        var world = view.World;
        var clock = Stopwatch.StartNew();
        var frames = 0;
        var last = TimeSpan.Zero;
        var times = new FrameTimes();
        var firstFrame = TimeSpan.Zero;
        while (!Raylib.WindowShouldClose() && !world.App.QuitRequested && signals.Received is null)
        {
            var now = clock.Elapsed;
            frames++;
            var lastFrame = frames == options.Frames;
            var seconds = (now - last).TotalSeconds;
            view.RunFrame((float)seconds, lastFrame ? options.ScreenshotPath : null);
            last = now;
            // Each loop measures the frame before it; the first frame, which loads the scene, is left out.
            if (frames == 1)
            {
                // Taken when it went on screen, as the bare loop takes it: the collection after it is not part of it.
                firstFrame = DateTime.Now - Process.GetCurrentProcess().StartTime - Stopwatch.GetElapsedTime(view.ShownAt);
                // Once the player sees something: the first frame's time is left out of the figures anyway.
                afterFirstFrame();
            }
            else if (frames > 2)
            {
                times.Add(seconds);
            }

            if (lastFrame)
            {
                if (options.ScreenshotPath != null)
                {
                    world.Log.Info($"screenshot: {Path.GetFullPath(options.ScreenshotPath)} after {frames} frames");
                }

                break;
            }
        }

        if (signals.Received is { } signal)
        {
            world.Log.Info($"quitting on {signal}");
        }

        if (options.ShowFps && frames > 0)
        {
            var seconds = clock.Elapsed.TotalSeconds;
            var summary = $"fps: {frames} frames in {seconds:0.00} s, average {frames / seconds:0.0} fps ({seconds * 1000 / frames:0.00} ms per frame)";
            var details = $"fps: 1% low {times.OnePercentLowFps:0.0} fps, median frame {times.MedianSeconds * 1000:0.0} ms, longest frame {times.LongestSeconds * 1000:0.0} ms; first frame shown {firstFrame.TotalSeconds:0.000} s after start";
            world.Log.Info(summary);
            world.Log.Info(details);
            // Asked for on the command line, so it shows on the terminal even when information lines do not.
            if (!options.Verbose)
            {
                Console.Out.WriteLine(summary);
                Console.Out.WriteLine(details);
            }
        }
    }
}
