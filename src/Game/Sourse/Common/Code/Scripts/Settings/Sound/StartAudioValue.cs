using Cindervale.Engine.Core;
using Cindervale.Engine.UI;
using Cindervale.Platform.Effects;
using Sources.Core.Save.Data;
using Tarnveld.Sound;

namespace Tarnveld;

/// <summary>
/// A volume slider's memory: shown, it shows the track's volume in force; hidden, it stores the slider's value.
/// Moving the volume while it shows is the work of the track-volume slider beside it.
/// </summary>
public sealed class StartAudioValue : Component
{
    private readonly SaverSounds _saverSounds = new(new JsonSaverData<GameSoundsData>());
    private TrackVolumeSlider? _slider;
    private Slider? _uiSlider;
    private SoundManager? _soundManager;

    /// <summary>Set in the scene: the track-volume slider; only its track is read.</summary>
    public TrackVolumeSlider? Slider
    {
        get => _slider;
        set => _slider = value;
    }

    /// <summary>Set in the scene: the slider the player drags.</summary>
    public Slider? UiSlider
    {
        get => _uiSlider;
        set => _uiSlider = value;
    }

    public void UpdateSlider() =>
        RequireUiSlider().Value = SceneValue.Require(_soundManager, this, nameof(SoundManager)).GetTrackVolume(RequireTrackSlider().Track);

    protected override void OnEnable()
    {
        _soundManager = World.FindFirst<SoundManager>();
        UpdateSlider();
    }

    protected override void OnDisable() => _saverSounds.SaveData(new SoundObject(RequireUiSlider().Value, RequireTrackSlider().Track));

    private Slider RequireUiSlider() => SceneValue.Require(_uiSlider, this, nameof(UiSlider));

    private TrackVolumeSlider RequireTrackSlider() => SceneValue.Require(_slider, this, nameof(Slider));
}
