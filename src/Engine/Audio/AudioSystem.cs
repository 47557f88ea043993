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

    internal int NextVoice() => ++_nextVoice;
}
