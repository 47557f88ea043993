using System.Globalization;
using Cindervale.Platform.Effects;

namespace Tarnveld.Sound;

/// <summary>One track's stored volume.</summary>
[Serializable]
public sealed class SoundObject
{
    public float Value;

    /// <summary>Stored as the track's number.</summary>
    public SoundManagerTracks Tracks;

    /// <summary>For the JSON reader, which fills the fields after.</summary>
    public SoundObject()
    {
    }

    public SoundObject(float value, SoundManagerTracks track)
    {
        Value = value;
        Tracks = track;
    }

    /// <summary>Why the sound manager cannot take this entry (a track it does not have, a volume that is no number), or null.</summary>
    internal string? FindProblem() =>
        !Enum.IsDefined(Tracks) ? string.Create(CultureInfo.InvariantCulture, $"track {(int)Tracks} is none of the tracks 0 to 4")
        : !float.IsFinite(Value) ? string.Create(CultureInfo.InvariantCulture, $"the volume {Value} of track {Tracks} is not a number")
        : null;
}
