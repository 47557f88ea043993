using Cindervale.Engine.Core;
using Cindervale.Platform.Effects;
using Cindervale.Platform.Portal;
using Sources.Core.Save.Data;
using Tarnveld.Portal;
using Tarnveld.Sound;

namespace Tarnveld;

/// <summary>
/// When the portal's saved data is ready: on the first run, every volume to the default and the sound manager
/// stores it; later, the sound manager's stored volumes, with the player's own volumes file over them.
/// </summary>
public sealed class DefaultSound : Component
{
    private readonly Action _updateSetting;
    private readonly SaverSounds _saverSounds = new(new JsonSaverData<GameSoundsData>());
    private float _defaultVolume;
    private SoundManager? _soundManager;

    public DefaultSound()
    {
        _updateSetting = UpdateSetting;
    }

    /// <summary>Set in the scene.</summary>
    public float DefaultVolume
    {
        get => _defaultVolume;
        set => _defaultVolume = value;
    }

    /// <summary>Set in the scene.</summary>
    public SoundManager? SoundManager
    {
        get => _soundManager;
        set => _soundManager = value;
    }

    public void UpdateSetting()
    {
        var soundManager = SceneValue.Require(_soundManager, this, nameof(SoundManager));
        if (PortalSaves.Of(World).isFirstSession)
        {
            soundManager.ResetSettings();
            soundManager.SetTrackVolume(SoundManagerTracks.Master, _defaultVolume);
            soundManager.SetTrackVolume(SoundManagerTracks.Music, _defaultVolume);
            soundManager.SetTrackVolume(SoundManagerTracks.Sfx, _defaultVolume);
            soundManager.SetTrackVolume(SoundManagerTracks.UI, _defaultVolume);
            soundManager.SaveSettings();
            return;
        }
        soundManager.LoadSettings();
        // The sound manager's own store holds only the first run's defaults; what the player set wins.
        if (_saverSounds.TryLoadStored(out var stored))
        {
            ChangeSound.Apply(stored, soundManager);
        }
    }

    protected override void OnEnable() => PortalSdk.For(World).SavedDataReady += _updateSetting;

    protected override void OnDisable() => PortalSdk.For(World).SavedDataReady -= _updateSetting;
}
