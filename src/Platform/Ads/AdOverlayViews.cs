using Cindervale.Engine.Core;

namespace Cindervale.Platform.Ads;

/// <summary>
/// Where the host says how ad overlays are drawn in a world. Without a view an overlay still runs its
/// countdown and closes itself when it ends, so a headless run never waits for a click.
/// </summary>
public static class AdOverlayViews
{
    private static readonly WorldLocal<Func<AdOverlay, IAdOverlayView>> s_factories = new();

    /// <summary>Overlays opened in <paramref name="world"/> from now on get their view from <paramref name="create"/>.</summary>
    public static void Use(World world, Func<AdOverlay, IAdOverlayView> create)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(create);
        s_factories.Set(world, create);
    }

    internal static IAdOverlayView? Create(World world, AdOverlay overlay) => s_factories.Get(world)?.Invoke(overlay);
}
