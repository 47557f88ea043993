namespace Cindervale.Platform.PostProcessing;

/// <summary>Antialiasing modes of a <see cref="PostProcessLayer"/>, numbered as stored and compared by the game.</summary>
public enum Antialiasing
{
    None = 0,
    FastApproximate = 1,
    SubpixelMorphological = 2,
    Temporal = 3,
}
