using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Portal;
using Tarnveld.Portal;

namespace Cindervale.Game.Tests.Settings;

/// <summary>
/// One run of the game on a data folder, with the game's portal record: runs on one folder follow each other
/// like runs of the game. <see cref="PortalMode.None"/> is the phone build, where no portal answers.
/// </summary>
public sealed class SettingsRun : IDisposable
{
    public SettingsRun(string dataFolder, PortalMode mode = PortalMode.Local, PortalDevice device = PortalDevice.Desktop)
    {
        Host = new HeadlessHost(frameSeconds: 0.02, screenWidth: 1920, screenHeight: 1080, dataFolder: dataFolder);
        PortalSdk.Start(Host.World, new PortalOptions { Mode = mode, Device = device, CreateSaves = static () => new PortalSaves() });
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public PortalSaves Saves => PortalSaves.Of(World);

    /// <summary>Builds and loads one scene and runs its first frames (the portal is not ready yet).</summary>
    public void Load(Action<SceneBuilder> build)
    {
        World.Scenes.Register(new SceneDefinition("Settings", "Settings", build));
        World.Scenes.Load("Settings");
        Host.RunFrames(2);
    }

    /// <summary>Runs until the local portal has raised its saved-data-ready event.</summary>
    public void WaitForPortal() => Host.RunSeconds(0.7);

    /// <summary>Writes what the portal still holds back, as quitting does.</summary>
    public void Dispose() => PortalSdk.For(World).Flush();
}
