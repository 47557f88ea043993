/*
 * Discards every call and keeps no state, which lets AudioSystem run without a given back end:
 * AudioSource advances its own Time and stops at the clip's end, needing no answer from here.
 */
namespace Cindervale.Engine.Audio;

/// <summary>The default back end: nothing is heard; the model still keeps time.</summary>
internal sealed class SilentAudioBackend : IAudioBackend
{
    public void Play(int voice, AudioClip clip, float fromSeconds, float volume, float pitch, bool loop, int track)
    {
    }

    public void Pause(int voice)
    {
    }

    public void Resume(int voice)
    {
    }

    public void Stop(int voice)
    {
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public void SetPitch(int voice, float pitch)
    {
    }

    public void SetLoop(int voice, bool loop)
    {
    }

    public void SetListener(float volume, bool paused)
    {
    }
}
