using System.Diagnostics;
using Cindervale.Engine.Audio;
using Raylib_cs;

namespace Cindervale.Desktop.Audio;

/// <summary>
/// Plays the engine's audio model through raylib: every clip's PCM is uploaded once as a sound,
/// every voice plays an alias of it (so one clip can sound on many voices at once), and looping
/// voices are restarted when raylib reports them finished.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> voices = new();
    private bool listenerPaused;

    public void Play(int voice, AudioClip clip, float fromSeconds, float volume, float pitch, bool loop, int track)
    {
        // Sources always start their clip from the top; raylib sounds cannot seek.
        Debug.Assert(fromSeconds == 0f, "raylib sounds play from the start only");
        if (voices.TryGetValue(voice, out var existing))
        {
            Raylib.StopSound(existing.Sound);
            if (!ReferenceEquals(existing.Clip, clip))
            {
                Raylib.UnloadSoundAlias(existing.Sound);
                existing = null;
            }
        }

        var state = existing ?? new Voice(clip, Raylib.LoadSoundAlias(SoundOf(clip)));
        voices[voice] = state;
        state.Loop = loop;
        state.Playing = true;
        state.Paused = false;
        state.Volume = volume;
        Raylib.SetSoundVolume(state.Sound, volume);
        Raylib.SetSoundPitch(state.Sound, pitch);
        Raylib.PlaySound(state.Sound);
        if (listenerPaused)
        {
            Raylib.PauseSound(state.Sound);
        }
    }

    public void Pause(int voice)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Paused = true;
            Raylib.PauseSound(v.Sound);
        }
    }

    public void Resume(int voice)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Paused = false;
            if (!listenerPaused)
            {
                Raylib.ResumeSound(v.Sound);
            }
        }
    }

    public void Stop(int voice)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Playing = false;
            v.Paused = false;
            Raylib.StopSound(v.Sound);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Volume = volume;
            Raylib.SetSoundVolume(v.Sound, volume);
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            Raylib.SetSoundPitch(v.Sound, pitch);
        }
    }

    public void SetLoop(int voice, bool loop)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Loop = loop;
        }
    }

    public void SetListener(float volume, bool paused)
    {
        Raylib.SetMasterVolume(volume);
        if (paused == listenerPaused)
        {
            return;
        }

        listenerPaused = paused;
        foreach (var v in voices.Values)
        {
            if (!v.Playing || v.Paused)
            {
                continue;
            }

            if (paused)
            {
                Raylib.PauseSound(v.Sound);
            }
            else
            {
                Raylib.ResumeSound(v.Sound);
            }
        }
    }

    /// <summary>Every voice's clip, whether raylib sounds it at this moment, and the volume last handed to raylib; for checks of the back end.</summary>
    internal List<VoiceState> DescribeVoices() =>
        voices.Values.Select(v => new VoiceState(v.Clip.Name, Raylib.IsSoundPlaying(v.Sound), v.Volume)).ToList();

    /// <summary>Once per frame: restarts looping voices that reached their end.</summary>
    public void Update()
    {
        if (listenerPaused)
        {
            return;
        }

        foreach (var v in voices.Values)
        {
            if (v.Playing && !v.Paused && !Raylib.IsSoundPlaying(v.Sound))
            {
                if (v.Loop)
                {
                    Raylib.PlaySound(v.Sound);
                }
                else
                {
                    v.Playing = false;
                }
            }
        }
    }

    public void Dispose()
    {
        foreach (var v in voices.Values)
        {
            Raylib.UnloadSoundAlias(v.Sound);
        }

        foreach (var sound in clips.Values)
        {
            Raylib.UnloadSound(sound);
        }

        voices.Clear();
        clips.Clear();
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var sound))
        {
            return sound;
        }

        // raylib copies the samples into its own buffer, so pinning them for the call is enough.
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                Data = samples,
                SampleCount = (uint)clip.SampleCount,
                SampleRate = AudioClip.Frequency,
                SampleSize = 32,
                Channels = AudioClip.Channels,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }

        clips.Add(clip, sound);
        return sound;
    }

    private sealed class Voice(AudioClip clip, Sound sound)
    {
        public AudioClip Clip { get; } = clip;

        public Sound Sound { get; } = sound;

        public bool Loop { get; set; }

        public bool Playing { get; set; }

        public bool Paused { get; set; }

        public float Volume { get; set; }
    }
}
