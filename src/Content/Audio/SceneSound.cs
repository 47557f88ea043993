using Cindervale.Engine.Audio;
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Effects;

namespace Cindervale.Content.Audio;

/// <summary>Sound set-up shared by the scenes: the sound manager with its stored volumes, the ambience, and sound feedbacks.</summary>
public static class SceneSound
{
    public const float AmbienceVolume = 0.6f;

    public static SoundManager Manager(SceneBuilder builder, bool withAmbience)
    {
        var sound = builder.CreateObject("Sound");
        var manager = sound.AddComponent<SoundManager>();
        if (withAmbience)
        {
            Loop(sound, SoundBank.Ambience, AmbienceVolume, SoundManagerTracks.Music);
            sound.AddComponent<Tarnveld.MusicAudioSource>();
        }
        return manager;
    }

    /// <summary>A source on <paramref name="owner"/> that loops <paramref name="clip"/> on <paramref name="track"/> from the scene's start.</summary>
    public static AudioSource Loop(GameObject owner, AudioClip clip, float volume, SoundManagerTracks track)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.Track = (int)track;
        owner.AddComponent<LoopOnStart>();
        return source;
    }

    /// <summary>A feedback that plays <paramref name="clip"/> through a source of its own on <paramref name="owner"/>.</summary>
    public static SoundFeedback Effect(GameObject owner, AudioClip clip, float volume = 1f)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Volume = volume;
        return new SoundFeedback { Source = source, Clip = clip };
    }
}
