using Cindervale.Content;
using Cindervale.Engine.Core;
using Cindervale.Platform.Portal;

namespace Cindervale.Bench;

/// <summary>
/// Headless worlds set up as the window sets up the game: the portal with the game's save record and every scene
/// registered, at 0.02 s frames (one physics step each).
/// </summary>
internal static class GameWorlds
{
    public const double FrameSeconds = 0.02;

    public static HeadlessHost Start(PortalMode mode = PortalMode.Local, string? dataFolder = null)
    {
        var host = new HeadlessHost(FrameSeconds, dataFolder: dataFolder);
        GamePortal.Start(host.World, mode);
        GameScenes.Register(host.World.Scenes);
        return host;
    }

    /// <summary>A world as <see cref="Start"/> makes it, asked to load <paramref name="scene"/>; the caller runs its first frames.</summary>
    public static HeadlessHost Load(string scene, PortalMode mode = PortalMode.Local, string? dataFolder = null)
    {
        var host = Start(mode, dataFolder);
        host.World.Scenes.Load(scene);
        return host;
    }
}
