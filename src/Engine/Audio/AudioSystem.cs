namespace Cindervale.Engine.Audio;

/// <summary>
/// The world's audio: the back end and the listener's global volume and pause. While paused, no source's
/// time advances, but sources keep their playing state, so unpausing carries on where they were.
/// </summary>
public sealed class AudioSystem
{
    private float _listenerVolume = 1f;
    private bool _listenerPaused;
    private int _nextVoice;
    private readonly float[] _trackVolumes = { 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f };

    public AudioSystem(IAudioBackend? backend = null)
    {
        Backend = backend ?? new SilentAudioBackend();
    }

    public IAudioBackend Backend { get; }

    /// <summary>0..1 over every source; values outside are clamped, NaN ignored.</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set
        {
            if (float.IsNaN(value))
            {
                return;
            }

            float clamped = Math.Clamp(value, 0f, 1f);
            if (clamped != _listenerVolume)
            {
                _listenerVolume = clamped;
                Backend.SetListener(_listenerVolume, _listenerPaused);
            }
        }
    }

    public bool ListenerPaused
    {
        get => _listenerPaused;
        set
        {
            if (value != _listenerPaused)
            {
                _listenerPaused = value;
                Backend.SetListener(_listenerVolume, _listenerPaused);
            }
        }
    }

    /// <summary>The mixer's volume (0..1) over every source whose <see cref="AudioSource.Track"/> is <paramref name="track"/>; 1 until set.</summary>
    public float GetTrackVolume(int track) => (uint)track < (uint)_trackVolumes.Length ? _trackVolumes[track] : 1f;

    /// <summary>Sets a track's volume (clamped to 0..1); playing sources on it follow within the frame.</summary>
    public void SetTrackVolume(int track, float volume)
    {
        if ((uint)track >= (uint)_trackVolumes.Length || float.IsNaN(volume))
        {
            throw new ArgumentOutOfRangeException(nameof(track), $"Track {track} at volume {volume}: tracks are 0-{_trackVolumes.Length - 1} and the volume a number from 0 to 1.");
        }

        _trackVolumes[track] = Math.Clamp(volume, 0f, 1f);
    }

    internal int NextVoice() => ++_nextVoice;
}
