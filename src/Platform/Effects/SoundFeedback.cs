using Cindervale.Engine.Audio;
using Cindervale.Engine.Core;

namespace Cindervale.Platform.Effects;

/// <summary>Plays a sound through a source, filed under a sound-manager track so its volume follows that track.</summary>
public sealed class SoundFeedback : Feedback
{
    public AudioSource? Source { get; set; }

    /// <summary>The clip to play; none plays the source's own clip.</summary>
    public AudioClip? Clip { get; set; }

    public SoundManagerTracks Track { get; set; } = SoundManagerTracks.Sfx;

    public override bool Play()
    {
        if (!EngineObject.IsAlive(Source))
        {
            return false;
        }
        if (Clip is not null)
        {
            Source.Clip = Clip;
        }
        Source.Track = (int)Track;
        Source.Play();
        return false;
    }
}
