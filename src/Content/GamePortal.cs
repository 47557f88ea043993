using Cindervale.Engine.Core;
using Cindervale.Platform.Portal;
using Tarnveld.Portal;

namespace Cindervale.Content;

/// <summary>Starts a world's portal with the game's own save record, as every host of the real scenes must.</summary>
public static class GamePortal
{
    public static PortalSdk Start(World world, PortalMode mode, PortalDevice device = PortalDevice.Desktop, int fullscreenAdInterval = 60) =>
        PortalSdk.Start(world, new PortalOptions
        {
            Mode = mode,
            Device = device,
            FullscreenAdInterval = fullscreenAdInterval,
            CreateSaves = static () => new PortalSaves(),
        });
}
