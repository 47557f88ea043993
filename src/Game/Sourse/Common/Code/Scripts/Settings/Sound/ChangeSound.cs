using Cindervale.Engine.Core;
using Cindervale.Platform.Effects;
using Sources.Core.Save.Data;

namespace Tarnveld.Sound;

/// <summary>At scene start, puts the stored volumes (or the defaults) into the sound manager.</summary>
public sealed class ChangeSound : Component
{
    private readonly SaverSounds _saverSounds = new(new JsonSaverData<GameSoundsData>());
    private SoundManager? _soundManager;

    /// <summary>Set in the scene.</summary>
    public SoundManager? SoundManager
    {
        get => _soundManager;
        set => _soundManager = value;
    }

    public void SetSound() => Apply(_saverSounds.LoadData(), SceneValue.Require(_soundManager, this, nameof(SoundManager)));

    /// <summary>Each entry in array order, so a later entry for the same track wins.</summary>
    internal static void Apply(GameSoundsData data, SoundManager soundManager)
    {
        foreach (var entry in data.SoundObjects ?? [])
        {
            soundManager.SetTrackVolume(entry.Tracks, entry.Value);
        }
    }

    protected override void Start() => SetSound();
}
