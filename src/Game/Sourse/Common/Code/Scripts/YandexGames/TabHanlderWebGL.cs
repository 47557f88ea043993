using Cindervale.Engine.Core;
using Cindervale.Platform.Portal;

namespace Tarnveld;

/// <summary>Mutes the game when the page is hidden while a portal ad shows.</summary>
public sealed class TabHanlderWebGL : Component
{
    private WebAudio? _webAudio;

    /// <summary>Set in the scene.</summary>
    public WebAudio? WebAudio
    {
        get => _webAudio;
        set => _webAudio = value;
    }

    public void Open()
    {
        if (PortalSdk.For(World).Ads.IsAdOpen)
        {
            _webAudio?.OnInBackgroundChange(true);
        }
    }

    public void Close()
    {
    }
}
