/*
 * Merges the portal's fullscreen and rewarded ad events into one opened and closed pair. OnEnable
 * subscribes to the world's ads, and OnDisable detaches from that same instance.
 */
using Cindervale.Engine.Core;

namespace Cindervale.Platform.Portal;

/// <summary>Raises <see cref="AdOpened"/> and <see cref="AdClosed"/> around every portal fullscreen or rewarded ad while enabled.</summary>
public sealed class PortalAdPause : Component
{
    /// <summary>
    /// Kept in fields so that unsubscribing passes the same delegates that were subscribed.
    /// </summary>
    private readonly Action _opened;
    private readonly Action _closed;
    private PortalAds? _ads;

    public PortalAdPause()
    {
        // The event is read when an ad opens, so handlers added after construction are still
        // called.
        _opened = () => AdOpened?.Invoke();
        _closed = () => AdClosed?.Invoke();
    }

    public event Action? AdOpened;

    public event Action? AdClosed;

    protected override void OnEnable()
    {
        _ads = PortalSdk.For(World).Ads;
        _ads.FullscreenAdOpened += _opened;
        _ads.RewardedAdOpened += _opened;
        _ads.FullscreenAdClosed += _closed;
        _ads.RewardedAdClosed += _closed;
    }

    protected override void OnDisable()
    {
        if (_ads is null)
        {
            return;
        }
        _ads.FullscreenAdOpened -= _opened;
        _ads.RewardedAdOpened -= _opened;
        _ads.FullscreenAdClosed -= _closed;
        _ads.RewardedAdClosed -= _closed;
        _ads = null;
    }
}
