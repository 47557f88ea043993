using Cindervale.Engine.Core;
using Cindervale.Platform.Portal;

namespace Cindervale.Platform.Tests.Portal;

/// <summary>
/// One run of the game against a portal: a headless world on the given data folder with the portal started
/// and its saved-data-ready events counted. Runs on one folder follow each other like runs of the game.
/// </summary>
public sealed class PortalRun
{
    public PortalRun(PortalMode mode, string dataFolder, PortalDevice device = PortalDevice.Desktop, int fullscreenAdInterval = 60)
    {
        Host = new HeadlessHost(frameSeconds: 0.1, dataFolder: dataFolder);
        Portal = PortalSdk.Start(Host.World, new PortalOptions
        {
            Mode = mode,
            Device = device,
            CreateSaves = static () => new TestSaves(),
            FullscreenAdInterval = fullscreenAdInterval,
        });
        Portal.SavedDataReady += () => ReadyFirstSession.Add(Portal.Saves.isFirstSession);
    }

    public HeadlessHost Host { get; }

    public PortalSdk Portal { get; }

    /// <summary><c>isFirstSession</c> as each saved-data-ready event found it.</summary>
    public List<bool> ReadyFirstSession { get; } = new();

    public TestSaves Saves => Portal.SavesAs<TestSaves>();
}
