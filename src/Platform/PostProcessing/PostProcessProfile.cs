namespace Cindervale.Platform.PostProcessing;

/// <summary>
/// Colour grading of the drawn picture. The defaults leave the picture as it is; a volume's profile can be
/// swapped whole (one profile per quality level).
/// </summary>
public sealed class PostProcessProfile
{
    private float _exposure;
    private float _saturation = 1f;
    private float _vignette;

    public PostProcessProfile(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>Brightness change in stops: each +1 doubles the light.</summary>
    public float Exposure
    {
        get => _exposure;
        set => _exposure = float.IsFinite(value) ? value : throw OutOfRange(nameof(Exposure), value, "a finite number of stops");
    }

    /// <summary>Colour strength: 0 grey, 1 unchanged, up to 2 twice as strong.</summary>
    public float Saturation
    {
        get => _saturation;
        set => _saturation = value is >= 0f and <= 2f ? value : throw OutOfRange(nameof(Saturation), value, "from 0 to 2");
    }

    /// <summary>Darkening towards the corners: 0 none, 1 strongest.</summary>
    public float Vignette
    {
        get => _vignette;
        set => _vignette = value is >= 0f and <= 1f ? value : throw OutOfRange(nameof(Vignette), value, "from 0 to 1");
    }

    public override string ToString() => Name;

    private ArgumentOutOfRangeException OutOfRange(string property, float value, string range) =>
        new(property, value, $"{property} of post-processing profile '{Name}' must be {range}.");
}
