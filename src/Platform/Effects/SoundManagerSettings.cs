/*
 * Keeps one volume per track in plain fields and reaches them by track through Get and Set, so
 * SoundManager can loop over the tracks. Values are stored as given: SoundManager clamps them and
 * turns NaN away before it calls Set. A new track needs a field and a line in Get, Set and
 * CopyFrom, because SoundManager asks for each enum value and an unhandled one throws.
 */
namespace Cindervale.Platform.Effects;

/// <summary>The sound manager's own stored record: one volume (0..1) per track.</summary>
public sealed class SoundManagerSettings
{
    public const float DefaultVolume = 1f;

    public float Sfx = DefaultVolume;
    public float Music = DefaultVolume;
    public float UI = DefaultVolume;
    public float Master = DefaultVolume;
    public float Other = DefaultVolume;

    public float Get(SoundManagerTracks track) => track switch
    {
        SoundManagerTracks.Sfx => Sfx,
        SoundManagerTracks.Music => Music,
        SoundManagerTracks.UI => UI,
        SoundManagerTracks.Master => Master,
        SoundManagerTracks.Other => Other,
        _ => throw UnknownTrack(track),
    };

    public void Set(SoundManagerTracks track, float volume)
    {
        switch (track)
        {
            case SoundManagerTracks.Sfx: Sfx = volume; break;
            case SoundManagerTracks.Music: Music = volume; break;
            case SoundManagerTracks.UI: UI = volume; break;
            case SoundManagerTracks.Master: Master = volume; break;
            case SoundManagerTracks.Other: Other = volume; break;
            default: throw UnknownTrack(track);
        }
    }

    /// <summary>
    /// Copies value by value, so the two records stay independent and the receiver remains the same
    /// object.
    /// </summary>
    public void CopyFrom(SoundManagerSettings other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Sfx = other.Sfx;
        Music = other.Music;
        UI = other.UI;
        Master = other.Master;
        Other = other.Other;
    }

    private static ArgumentOutOfRangeException UnknownTrack(SoundManagerTracks track) =>
        new(nameof(track), (int)track, "Sound manager tracks are Sfx 0, Music 1, UI 2, Master 3 and Other 4.");
}
