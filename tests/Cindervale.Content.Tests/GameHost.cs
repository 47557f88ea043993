using System.Numerics;
using Cindervale.Content.Bot;
using Cindervale.Content;
using Cindervale.Engine.Application;
using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.UI;
using Cindervale.Platform.Portal;

namespace Cindervale.Content.Tests;

/// <summary>The whole game headless: the build's scenes, the local portal (a desktop unless told otherwise), 50 frames a second.</summary>
public sealed class GameHost : IDisposable
{
    public const double FrameSeconds = 0.02;

    /// <param name="dataFolder">A folder the test prepared; null makes a fresh one.</param>
    public GameHost(SystemLanguage systemLanguage = SystemLanguage.English, PortalDevice device = PortalDevice.Desktop, PortalMode mode = PortalMode.Local, int screenWidth = 1280, int screenHeight = 720, string? dataFolder = null)
    {
        Host = new HeadlessHost(FrameSeconds, screenWidth, screenHeight, dataFolder: dataFolder, systemLanguage: systemLanguage);
        GamePortal.Start(Host.World, mode, device);
        GameScenes.Register(Host.World.Scenes);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public string ActiveScene => World.Scenes.ActiveScene.Name;

    public void Load(string scene, int frames = 2)
    {
        World.Scenes.Load(scene);
        Host.RunFrames(frames);
    }

    /// <summary>Moves the mouse onto the middle of the object <paramref name="buttonName"/>, presses and releases it, a frame each.</summary>
    public void Click(string buttonName) =>
        Click(World.FindObject(buttonName) ?? throw new InvalidOperationException($"no button '{buttonName}' in {ActiveScene}"));

    /// <summary>Lines of error or exception level, for assertions that a run was clean.</summary>
    public List<string> Problems() => Host.LogCapture.Entries.Where(e => e.Level >= LogLevel.Error).Select(e => e.Message).ToList();

    /// <summary>Runs the route bot until it is through or <paramref name="seconds"/> of game time have passed.</summary>
    public RouteBot PlayRoute(double seconds, Action<RouteBot>? eachFrame = null)
    {
        var bot = new RouteBot(World, Host.Input);
        var frames = (int)(seconds / FrameSeconds);
        for (var i = 0; i < frames && !bot.Finished; i++)
        {
            bot.BeforeFrame();
            Host.Loop.RunFrame();
            eachFrame?.Invoke(bot);
        }
        // Let the finish zone hear the player standing in it.
        for (var i = 0; i < 10; i++)
        {
            bot.BeforeFrame();
            Host.Loop.RunFrame();
        }
        return bot;
    }

    /// <summary>A mouse click in the middle of a UI element, pressed and released on two frames as the desktop host reports one.</summary>
    public void Click(GameObject element) => Click(element.GetComponent<RectTransform>()!.ScreenRect.Center);

    /// <summary>Moves the mouse to <paramref name="at"/> (screen pixels), presses and releases it, a frame each.</summary>
    public void Click(Vector2 at)
    {
        Host.Input.MoveMouse(at);
        Host.RunFrames(1);
        Host.Input.PressMouse(0);
        Host.RunFrames(1);
        Host.Input.ReleaseMouse(0);
        Host.RunFrames(1);
    }

    public void Dispose() => Host.Dispose();
}
