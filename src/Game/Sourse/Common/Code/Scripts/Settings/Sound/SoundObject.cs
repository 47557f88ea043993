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
}
