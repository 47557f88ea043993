using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>Starts the portal-ad countdown on every respawn.</summary>
public sealed class StartReloadAdHandler : Component
{
    private readonly Action _showAd;

    public StartReloadAdHandler()
    {
        _showAd = ShowAd;
    }

    /// <summary>Set in the scene.</summary>
    public PlayerRespawner? PlayerRespawner { get; set; }

    /// <summary>Set in the scene.</summary>
    public TimerBeforeAdsYG? TimerBeforeAds { get; set; }

    public void ShowAd() => TimerBeforeAds?.Invoke();

    protected override void OnEnable()
    {
        if (PlayerRespawner is not null)
        {
            PlayerRespawner.OnRespawn += _showAd;
        }
    }

    protected override void OnDisable()
    {
        if (PlayerRespawner is not null)
        {
            PlayerRespawner.OnRespawn -= _showAd;
        }
    }
}
