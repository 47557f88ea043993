using Cindervale.Engine.Core;
using Cindervale.Platform.Ads;

namespace Cindervale.Platform.Portal;

/// <summary>
/// The portal's fullscreen and rewarded ads. A fullscreen ad is granted only when no ad is open and
/// <see cref="FullscreenAdInterval"/> seconds of real time have passed since the last one (or start-up).
/// Where no portal answers, no ad ever opens.
/// </summary>
public sealed class PortalAds
{
    internal const int CountdownSeconds = 5;

    private readonly World _world;
    private readonly bool _answers;
    private readonly AdOverlay _fullscreen;
    private readonly AdOverlay _rewarded;
    private readonly Action _fullscreenClosed;
    private readonly Action _rewardedClosed;
    private float _lastFullscreenAt;
    private int _rewardId;

    internal PortalAds(World world, bool answers, int fullscreenAdInterval)
    {
        if (fullscreenAdInterval < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(fullscreenAdInterval), fullscreenAdInterval, "The fullscreen-ad interval is 0 or more whole seconds.");
        }
        _world = world;
        _answers = answers;
        FullscreenAdInterval = fullscreenAdInterval;
        _fullscreen = new AdOverlay(world, "Advertisement", CountdownSeconds);
        _rewarded = new AdOverlay(world, "Rewarded video", CountdownSeconds);
        _fullscreenClosed = OnFullscreenClosed;
        _rewardedClosed = OnRewardedClosed;
        _lastFullscreenAt = world.Time.RealTimeSinceStart;
    }

    public event Action? FullscreenAdOpened;

    public event Action? FullscreenAdClosed;

    public event Action? RewardedAdOpened;

    public event Action? RewardedAdClosed;

    /// <summary>A rewarded ad was watched to the end; carries the identifier it was asked with.</summary>
    public event Action<int>? Rewarded;

    /// <summary>Whole seconds wanted between two fullscreen ads.</summary>
    public int FullscreenAdInterval { get; }

    /// <summary>Real seconds since the last fullscreen ad was granted, or since start-up.</summary>
    public float SecondsSinceLastFullscreenAd => _world.Time.RealTimeSinceStart - _lastFullscreenAt;

    /// <summary>True while a fullscreen or a rewarded ad is showing.</summary>
    public bool IsAdOpen => _fullscreen.IsOpen || _rewarded.IsOpen;

    /// <summary>Opens a fullscreen ad if the portal grants one now; otherwise nothing happens.</summary>
    public void ShowFullscreenAd()
    {
        if (!_answers || IsAdOpen || SecondsSinceLastFullscreenAd < FullscreenAdInterval)
        {
            return;
        }
        _lastFullscreenAt = _world.Time.RealTimeSinceStart;
        FullscreenAdOpened?.Invoke();
        _fullscreen.Open(_fullscreenClosed);
    }

    /// <summary>Opens a rewarded ad unless one is showing; watching it to the end raises <see cref="Rewarded"/> with <paramref name="id"/>.</summary>
    public void ShowRewardedAd(int id)
    {
        if (!_answers || IsAdOpen)
        {
            return;
        }
        _rewardId = id;
        RewardedAdOpened?.Invoke();
        _rewarded.Open(_rewardedClosed);
    }

    private void OnFullscreenClosed() => FullscreenAdClosed?.Invoke();

    private void OnRewardedClosed()
    {
        Rewarded?.Invoke(_rewardId);
        RewardedAdClosed?.Invoke();
    }
}
