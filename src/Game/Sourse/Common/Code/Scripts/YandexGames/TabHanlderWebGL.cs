using Cindervale.Engine.Core;
using Cindervale.Platform.Portal;

namespace Tarnveld;

/// <summary>Mutes the game when the page is hidden while a portal ad shows.</summary>
public sealed class TabHanlderWebGL : Component
{
    /// <summary>Set in the scene.</summary>
    public WebAudio? WebAudio { get; set; }

    public void Open()
    {
        if (PortalSdk.For(World).Ads.IsAdOpen)
        {
            WebAudio?.OnInBackgroundChange(true);
        }
    }

    public void Close()
    {
    }
}
