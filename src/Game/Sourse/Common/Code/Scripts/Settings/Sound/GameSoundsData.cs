using Cindervale.Platform.Effects;
using Sources.Data.Save;

namespace Tarnveld.Sound;

/// <summary>The player's volumes: one entry per track, Master, Music, Sfx and UI in a new record.</summary>
[Serializable]
public sealed class GameSoundsData : SaveData
{
    // Private, so the file never holds it.
    private readonly float _soundValue = 0.2f;

    public SoundObject[]? SoundObjects;

    public GameSoundsData()
    {
        SoundObjects =
        [
            Create(SoundManagerTracks.Master),
            Create(SoundManagerTracks.Music),
            Create(SoundManagerTracks.Sfx),
            Create(SoundManagerTracks.UI),
        ];
    }

    public GameSoundsData(SoundObject[] soundObjects)
    {
        SoundObjects = soundObjects ?? throw new ArgumentNullException(nameof(soundObjects));
    }

    /// <summary>A new entry for <paramref name="track"/> at the default volume.</summary>
    public SoundObject Create(SoundManagerTracks track) => new(_soundValue, track);

    /// <summary>
    /// Sets the volume of the first entry for <paramref name="track"/>; a track with no entry (Other, or a file
    /// that lost one) gets one appended, so the change is kept.
    /// </summary>
    public void ChangeValue(SoundManagerTracks track, float value)
    {
        var entries = SoundObjects ?? [];
        foreach (var entry in entries)
        {
            if (entry is not null && entry.Tracks == track)
            {
                entry.Value = value;
                return;
            }
        }
        SoundObjects = [.. entries, new SoundObject(value, track)];
    }
}
