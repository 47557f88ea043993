using Cindervale.Engine.Audio;

namespace Cindervale.Desktop.Audio;

/// <summary>
/// Takes the engine's audio calls from the start of the run and plays them through a back end attached later, once
/// the sound device is open. Until then it keeps what each voice would be doing now (a voice stopped meanwhile is
/// forgotten), so attaching starts every sound that should be heard exactly once, as it was last set; after that
/// every call goes straight through.
/// </summary>
internal sealed class DeferredAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, HeldVoice> held = new();
    private IAudioBackend? target;
    private bool attached;
    private (float Volume, bool Paused)? listener;

    /// <summary>
    /// Hands what was kept to <paramref name="backend"/> and forwards every later call to it; with null (no device
    /// opened) what was kept is dropped and later calls are ignored. Attaches once.
    /// </summary>
    public void Attach(IAudioBackend? backend)
    {
        if (attached)
        {
            throw new InvalidOperationException("The audio back end is attached already; a run opens its sound device once.");
        }

        attached = true;
        target = backend;
        if (backend != null)
        {
            // The listener first, so sounds held under a paused listener start paused.
            if (listener is var (volume, paused))
            {
                backend.SetListener(volume, paused);
            }

            foreach (var (id, voice) in held)
            {
                backend.Play(id, voice.Clip, 0f, voice.Volume, voice.Pitch, voice.Loop, voice.Track);
                if (voice.Paused)
                {
                    backend.Pause(id);
                }
            }
        }

        held.Clear();
        listener = null;
    }

    // A held voice starts from the top when attached, which is where the sources here always start.
    public void Play(int voice, AudioClip clip, float fromSeconds, float volume, float pitch, bool loop, int track)
    {
        if (attached)
        {
            target?.Play(voice, clip, fromSeconds, volume, pitch, loop, track);
            return;
        }

        held[voice] = new HeldVoice(clip, track) { Volume = volume, Pitch = pitch, Loop = loop };
    }

    public void Pause(int voice)
    {
        if (attached)
        {
            target?.Pause(voice);
        }
        else if (held.TryGetValue(voice, out var v))
        {
            v.Paused = true;
        }
    }

    public void Resume(int voice)
    {
        if (attached)
        {
            target?.Resume(voice);
        }
        else if (held.TryGetValue(voice, out var v))
        {
            v.Paused = false;
        }
    }

    public void Stop(int voice)
    {
        if (attached)
        {
            target?.Stop(voice);
        }
        else
        {
            held.Remove(voice);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (attached)
        {
            target?.SetVolume(voice, volume);
        }
        else if (held.TryGetValue(voice, out var v))
        {
            v.Volume = volume;
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        if (attached)
        {
            target?.SetPitch(voice, pitch);
        }
        else if (held.TryGetValue(voice, out var v))
        {
            v.Pitch = pitch;
        }
    }

    public void SetLoop(int voice, bool loop)
    {
        if (attached)
        {
            target?.SetLoop(voice, loop);
        }
        else if (held.TryGetValue(voice, out var v))
        {
            v.Loop = loop;
        }
    }

    public void SetListener(float volume, bool paused)
    {
        if (attached)
        {
            target?.SetListener(volume, paused);
        }
        else
        {
            listener = (volume, paused);
        }
    }

    private sealed class HeldVoice(AudioClip clip, int track)
    {
        public AudioClip Clip { get; } = clip;

        public int Track { get; } = track;

        public float Volume { get; set; }

        public float Pitch { get; set; }

        public bool Loop { get; set; }

        public bool Paused { get; set; }
    }
}
