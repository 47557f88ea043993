using Cindervale.Engine.Core;
using Cindervale.Platform.Portal;

namespace Tarnveld;

/// <summary>Keeps the game still and silent while a portal ad covers it.</summary>
public sealed class AdPause : Component
{
    private readonly Action _close;
    private WebAudio? _webAudio;
    private PortalAdPause? _viewingAdsYG;

    public AdPause()
    {
        _close = Close;
    }

    /// <summary>Set in the scene: the scene's audio switch.</summary>
    public WebAudio? WebAudio
    {
        get => _webAudio;
        set => _webAudio = value;
    }

    /// <summary>Set in the scene: the portal's ad-pause component, whose ad-closed event ends the pause.</summary>
    public PortalAdPause? ViewingAdsYG
    {
        get => _viewingAdsYG;
        set => _viewingAdsYG = value;
    }

    /// <summary>Bound in the scene to the ad's opening. Mutes first, then latches, so the ad's own mute takes effect.</summary>
    public void Open()
    {
        if (_webAudio is not null)
        {
            _webAudio.OnInBackgroundChange(true);
            _webAudio.ShouldAudioUnabled = true;
        }
        Time.TimeScale = 0f;
    }

    /// <summary>Unlatches first, then unmutes; the time scale goes back to 1 whatever it was before the ad.</summary>
    public void Close()
    {
        if (_webAudio is not null)
        {
            _webAudio.ShouldAudioUnabled = false;
            _webAudio.OnInBackgroundChange(false);
        }
        Time.TimeScale = 1f;
    }

    protected override void OnEnable()
    {
        if (_viewingAdsYG is not null)
        {
            _viewingAdsYG.AdClosed += _close;
        }
    }

    protected override void OnDisable()
    {
        if (_viewingAdsYG is not null)
        {
            _viewingAdsYG.AdClosed -= _close;
        }
    }
}
