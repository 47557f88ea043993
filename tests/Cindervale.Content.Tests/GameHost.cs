using Cindervale.Content.Bot;
using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;
using Cindervale.Platform.Portal;

namespace Cindervale.Content.Tests;

/// <summary>The whole game headless: the build's scenes, the desktop's default local portal, 50 frames a second.</summary>
public sealed class GameHost : IDisposable
{
    public const double FrameSeconds = 0.02;

    /// <param name="dataFolder">A folder the test prepared; null makes a fresh one.</param>
    public GameHost(string? dataFolder = null)
    {
        Host = new HeadlessHost(FrameSeconds, dataFolder: dataFolder);
        PortalSdk.Start(Host.World, new PortalOptions { Mode = PortalMode.Local, Device = PortalDevice.Desktop });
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

    public void Dispose() => Host.Dispose();
}
