using Cindervale.Engine.Core;

namespace Cindervale.Platform.Effects;

/// <summary>
/// Mixes the game's sounds on tracks: each source is heard at its own volume times its track's volume
/// times the master volume. Keeps its own settings store (sound-settings.json in the data folder) with reset, save and load.
/// </summary>
public sealed class SoundManager : Component
{
    private static readonly SoundManagerTracks[] Tracks = Enum.GetValues<SoundManagerTracks>();

    private readonly SoundManagerSettings _settings = new();

    /// <summary>The track's volume in force, 0..1.</summary>
    public float GetTrackVolume(SoundManagerTracks track) => _settings.Get(track);

    /// <summary>Sets a track's volume; values outside 0..1 are clamped.</summary>
    public void SetTrackVolume(SoundManagerTracks track, float volume)
    {
        if (float.IsNaN(volume))
        {
            throw new ArgumentOutOfRangeException(nameof(volume), volume, $"The volume of track {track} must be a number from 0 to 1.");
        }
        _settings.Set(track, Math.Clamp(volume, 0f, 1f));
        ApplyToSources();
    }

    /// <summary>What a source on <paramref name="track"/> is multiplied by: its track's volume and the master volume.</summary>
    public float GetSourceFactor(SoundManagerTracks track) =>
        track == SoundManagerTracks.Master ? _settings.Master : _settings.Get(track) * _settings.Master;

    /// <summary>Puts every track back to full volume; the stored file is not touched.</summary>
    public void ResetSettings()
    {
        _settings.CopyFrom(new SoundManagerSettings());
        ApplyToSources();
    }

    /// <summary>Writes the volumes in force to the settings file.</summary>
    public void SaveSettings() => Store.Save(_settings);

    /// <summary>Takes the stored volumes; with no readable file every track goes back to full volume.</summary>
    public void LoadSettings()
    {
        var stored = Store.Load();
        _settings.CopyFrom(new SoundManagerSettings());
        if (stored is not null)
        {
            foreach (var track in Tracks)
            {
                // A hand-edited file may hold anything: keep numbers within range, defaults for the rest.
                var volume = stored.Get(track);
                if (!float.IsNaN(volume))
                {
                    _settings.Set(track, Math.Clamp(volume, 0f, 1f));
                }
            }
        }
        ApplyToSources();
    }

    protected override void Awake() => ApplyToSources();

    // The world's mixer multiplies every source on a track by that track's factor, also while it plays.
    private void ApplyToSources()
    {
        foreach (var track in Tracks)
        {
            World.Audio.SetTrackVolume((int)track, GetSourceFactor(track));
        }
    }

    private SoundSettingsFile Store => new(World.App.DataFolder, Log);
}
