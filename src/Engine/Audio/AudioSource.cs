using Cindervale.Engine.Core;

namespace Cindervale.Engine.Audio;

/// <summary>
/// Plays one clip at a time on its own voice. Time runs in real seconds times the pitch (game time scale does
/// not slow sound) and stands still while the listener is paused. A non-looping clip stops by itself at its
/// end; disabling the component stops it too.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private bool _playing;
    private bool _paused;
    private int _voice;
    private float _heardVolume;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (value == _clip)
            {
                return;
            }

            Stop();
            _clip = value;
        }
    }

    /// <summary>0..1; values outside are clamped, NaN ignored.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            if (float.IsNaN(value) || Math.Clamp(value, 0f, 1f) == _volume)
            {
                return;
            }

            _volume = Math.Clamp(value, 0f, 1f);
            if (_playing)
            {
                SendVolume();
            }
        }
    }

    /// <summary>Playback speed, 0..3 (1 is normal; it also shifts the tone).</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            if (float.IsNaN(value) || Math.Clamp(value, 0f, 3f) == _pitch)
            {
                return;
            }

            _pitch = Math.Clamp(value, 0f, 3f);
            if (_playing)
            {
                Backend.SetPitch(Voice, _pitch);
            }
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            if (value == _loop)
            {
                return;
            }

            _loop = value;
            if (_playing)
            {
                Backend.SetLoop(Voice, _loop);
            }
        }
    }

    /// <summary>The mixer track the sound manager files this source under (Sfx 0, Music 1, UI 2, Master 3, Other 4).</summary>
    public int Track { get; set; }

    /// <summary>Playing and not paused by <see cref="Pause"/> (a listener pause does not count).</summary>
    public bool IsPlaying => _playing && !_paused;

    /// <summary>Seconds into the clip (hides the component's game clock, as sources are timed by their clip).</summary>
    public new float Time { get; private set; }

    private IAudioBackend Backend => World.Audio.Backend;

    /// <summary>The own volume under the track's mixer volume.</summary>
    private float HeardVolume => _volume * World.Audio.GetTrackVolume(Track);

    private int Voice => _voice == 0 ? _voice = World.Audio.NextVoice() : _voice;

    /// <summary>Starts the clip from the beginning, also when it was already playing or paused.</summary>
    public void Play()
    {
        if (_clip is null)
        {
            Log.Warning($"AudioSource on '{GameObject.Name}' has no clip to play; set Clip first.");
            return;
        }

        if (!IsActiveAndEnabled)
        {
            Log.Warning($"AudioSource on '{GameObject.Name}' cannot play while it is disabled or its object is inactive.");
            return;
        }

        _playing = true;
        _paused = false;
        Time = 0f;
        _heardVolume = HeardVolume;
        Backend.Play(Voice, _clip, 0f, _heardVolume, _pitch, _loop, Track);
    }

    public void Pause()
    {
        if (_playing && !_paused)
        {
            _paused = true;
            Backend.Pause(Voice);
        }
    }

    public void UnPause()
    {
        if (_playing && _paused)
        {
            _paused = false;
            Backend.Resume(Voice);
        }
    }

    /// <summary>Stops and rewinds; does nothing when not playing.</summary>
    public void Stop()
    {
        if (!_playing)
        {
            return;
        }

        _playing = false;
        _paused = false;
        Time = 0f;
        Backend.Stop(Voice);
    }

    protected override void Update()
    {
        if (_playing && HeardVolume != _heardVolume)
        {
            SendVolume();
        }

        if (!_playing || _paused || _clip is null || World.Audio.ListenerPaused)
        {
            return;
        }

        float time = Time + World.Time.UnscaledDeltaTime * _pitch;
        float length = _clip.Length;
        if (time < length)
        {
            Time = time;
        }
        else if (_loop)
        {
            Time = time % length;
        }
        else
        {
            Stop();
        }
    }

    protected override void OnDisable() => Stop();

    private void SendVolume()
    {
        _heardVolume = HeardVolume;
        Backend.SetVolume(Voice, _heardVolume);
    }
}
