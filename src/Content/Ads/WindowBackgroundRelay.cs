using Cindervale.Engine.Core;
using Tarnveld;

namespace Cindervale.Content.Ads;

/// <summary>
/// The desktop's page-hidden signal: the window going out of focus or minimised silences the game and
/// its return brings the sound back, unless a portal ad holds the pause.
/// </summary>
public sealed class WindowBackgroundRelay : Component
{
    private readonly Action<bool> _changed;

    public WindowBackgroundRelay()
    {
        _changed = Changed;
    }

    public WebAudio? WebAudio { get; set; }

    public TabHanlderWebGL? TabHandler { get; set; }

    protected override void OnEnable() => World.App.InBackgroundChanged += _changed;

    protected override void OnDisable() => World.App.InBackgroundChanged -= _changed;

    private void Changed(bool inBackground)
    {
        if (inBackground)
        {
            TabHandler?.Open();
        }
        else
        {
            TabHandler?.Close();
        }
        WebAudio?.OnInBackgroundChange(inBackground);
    }
}
