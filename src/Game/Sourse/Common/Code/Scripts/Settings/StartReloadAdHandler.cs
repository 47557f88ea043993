/*
 * Passes the respawner's OnRespawn to the timer's Invoke while the component is enabled, and works
 * without error when either reference is empty.
 */
using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>Starts the portal-ad countdown on every respawn.</summary>
public sealed class StartReloadAdHandler : Component
{
    private readonly Action _showAd;
    private PlayerRespawner? _playerRespawner;
    private TimerBeforeAdsYG? _timerBeforeAds;

    public StartReloadAdHandler()
    {
        _showAd = ShowAd;
    }

    /// <summary>Set in the scene.</summary>
    public PlayerRespawner? PlayerRespawner
    {
        get => _playerRespawner;
        set => _playerRespawner = value;
    }

    /// <summary>Set in the scene.</summary>
    public TimerBeforeAdsYG? TimerBeforeAds
    {
        get => _timerBeforeAds;
        set => _timerBeforeAds = value;
    }

    /// <summary>
    /// The timer is read at each call, so one assigned after enabling still counts.
    /// </summary>
    public void ShowAd() => _timerBeforeAds?.Invoke();

    protected override void OnEnable()
    {
        // Subscription happens only here, so a respawner assigned later is not heard until the
        // next enable.
        if (_playerRespawner is not null)
        {
            _playerRespawner.OnRespawn += _showAd;
        }
    }

    protected override void OnDisable()
    {
        if (_playerRespawner is not null)
        {
            _playerRespawner.OnRespawn -= _showAd;
        }
    }
}
