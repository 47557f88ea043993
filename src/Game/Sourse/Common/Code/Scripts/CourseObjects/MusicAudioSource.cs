using Cindervale.Engine.Audio;
using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>Marks the audio source that plays the scene's background music; takes the one on its own object when none is set.</summary>
public sealed class MusicAudioSource : Component
{
    public AudioSource? AudioSource;

    protected override void Awake()
    {
        if (!IsAlive(AudioSource))
        {
            AudioSource = GetComponent<AudioSource>();
        }
    }
}
