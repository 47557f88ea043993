using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>Switches all game audio off and on; while latched, nothing but the latch holder changes it.</summary>
public sealed class WebAudio : Component
{
    /// <summary>The latch: while true, <see cref="OnInBackgroundChange"/> changes nothing.</summary>
    public bool ShouldAudioUnabled { get; set; }

    public void OnInBackgroundChange(bool inBackground)
    {
        if (ShouldAudioUnabled)
        {
            return;
        }
        World.Audio.ListenerPaused = inBackground;
        World.Audio.ListenerVolume = inBackground ? 0f : 1f;
    }
}
