using System.Diagnostics;
using Cindervale.Desktop.Audio;
using Cindervale.Desktop.Rendering;
using Cindervale.Desktop.Text;
using Cindervale.Desktop.Ui;
using Cindervale.Engine.Core;
using Raylib_cs;

namespace Cindervale.Desktop.Hosting;

/// <summary>One frame of the game in the window: input and an engine frame, then the 3D view, the canvases and the overlay.</summary>
internal sealed class GameView : IDisposable
{
    private readonly GameLoop loop;
    private readonly GameAudio audio;
    private readonly SceneRenderer scene = new();
    private readonly UiRenderer ui;
    private readonly FpsOverlay? overlay;
    private readonly HostFont font;
    private readonly GarbageBudget garbage;

    public GameView(GameLoop loop, HostFont font, GameAudio audio, bool showFps)
    {
        this.loop = loop;
        this.font = font;
        this.audio = audio;
        ui = new UiRenderer(font);
        overlay = showFps ? new FpsOverlay() : null;
        _ = new PostProcessingNotice(loop.World);
        garbage = new GarbageBudget(loop.World.Scenes);
    }

    public World World => loop.World;

    /// <summary>When the last frame went on screen (a <see cref="Stopwatch"/> timestamp), before the work that follows it.</summary>
    public long ShownAt { get; private set; }

    /// <summary>Runs one engine frame and draws it; with <paramref name="screenshotPath"/> the drawn frame is saved before it is shown.</summary>
    public void RunFrame(float realSeconds, string? screenshotPath)
    {
        overlay?.Count(realSeconds);
        var width = Math.Max(1, Raylib.GetScreenWidth());
        var height = Math.Max(1, Raylib.GetScreenHeight());
        var screen = World.Screen;
        if (screen.Width != width || screen.Height != height)
        {
            screen.Set(width, height);
        }

        World.App.SetInBackground(Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused());
        loop.RunFrame();
        audio.Update();

        Raylib.BeginDrawing();
        scene.Draw(World, width, height);
        ui.Draw(World, height);
        overlay?.Draw(font.Font, width, height);
        if (screenshotPath != null)
        {
            ScreenCapture.SavePng(screenshotPath);
        }

        Raylib.EndDrawing();
        ShownAt = Stopwatch.GetTimestamp();
        garbage.AfterFrame();
    }

    /// <summary>
    /// Draws one of everything out of sight, so software GL compiles what a first particle burst or pane of glass
    /// needs now rather than in the middle of play; call once, after the first frame is shown.
    /// </summary>
    public void WarmUpDrawing() => scene.WarmUp();

    /// <summary>Asks for a full collection once the next frame is shown, as after a scene load; any thread may ask.</summary>
    public void CollectEverythingAfterNextFrame() => garbage.CollectEverythingAfterNextFrame();

    public void Dispose()
    {
        ui.Dispose();
        scene.Dispose();
    }
}
