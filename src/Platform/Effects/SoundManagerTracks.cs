namespace Cindervale.Platform.Effects;

/// <summary>The sound manager's mixing tracks; the numbers are what sources and stored records hold.</summary>
public enum SoundManagerTracks
{
    Sfx = 0,
    Music = 1,
    UI = 2,
    Master = 3,
    Other = 4,
}
