using Cindervale.Engine.Core;
using Cindervale.Engine.UI;

namespace Cindervale.Platform.Effects;

/// <summary>
/// While enabled, every change of its slider sets one sound-manager track's volume to the slider's value.
/// The slider is the one on the same object unless set; the sound manager the scene's first unless set.
/// </summary>
public sealed class TrackVolumeSlider : Component
{
    private Slider? _listeningTo;

    public SoundManagerTracks Track { get; set; } = SoundManagerTracks.Master;

    public Slider? Slider { get; set; }

    public SoundManager? SoundManager { get; set; }

    protected override void OnEnable()
    {
        if (!EngineObject.IsAlive(Slider))
        {
            Slider = GetComponent<Slider>()
                ?? throw new InvalidOperationException($"TrackVolumeSlider on '{GameObject.Name}' has no slider: set Slider or put a Slider on the same object.");
        }
        _listeningTo = Slider;
        _listeningTo.OnValueChanged += ChangeVolume;
    }

    protected override void OnDisable()
    {
        if (_listeningTo is not null)
        {
            _listeningTo.OnValueChanged -= ChangeVolume;
            _listeningTo = null;
        }
    }

    private void ChangeVolume(float value)
    {
        if (!EngineObject.IsAlive(SoundManager))
        {
            SoundManager = World.FindFirst<SoundManager>();
        }
        if (SoundManager is null)
        {
            Log.Warning($"TrackVolumeSlider on '{GameObject.Name}' found no sound manager in the scene; the {Track} volume is unchanged.");
            return;
        }
        SoundManager.SetTrackVolume(Track, value);
    }
}
