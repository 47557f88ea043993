namespace Cindervale.Engine.Audio;

/// <summary>
/// Makes the audio model heard. Each source is one voice with a stable id; the model tells the back end
/// when a voice starts, pauses, resumes or stops and when its settings change. Looping is the back end's job
/// once told; a non-looping voice also ends on its own when the clip runs out.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="clip"/> on the voice from <paramref name="fromSeconds"/>, replacing what it played.</summary>
    void Play(int voice, AudioClip clip, float fromSeconds, float volume, float pitch, bool loop, int track);

    void Pause(int voice);

    void Resume(int voice);

    void Stop(int voice);

    /// <summary>The source's own volume, 0..1; the listener volume applies on top.</summary>
    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    void SetLoop(int voice, bool loop);

    /// <summary>Global volume (0..1) and pause over every voice.</summary>
    void SetListener(float volume, bool paused);
}
