namespace Cindervale.Engine.Rendering;

/// <summary>
/// A small procedural animation: while it plays, its float curves write animator parameters (such as
/// "FootStep") and its transform curves pose the animator's object or a child found by path. When it plays:
/// from the start of the animator when it has neither <see cref="Trigger"/> nor <see cref="WhileBool"/>; once
/// per trigger set (consuming it) when <see cref="Trigger"/> names one; while the bool <see cref="WhileBool"/>
/// names is true, restarting each time it turns true.
/// </summary>
public sealed class AnimatorClip
{
    private readonly List<(int Parameter, Func<float, float> Curve)> _floatCurves = new();
    private readonly List<(string Path, TransformCurve Curve)> _transformCurves = new();

    public AnimatorClip(string name, float length, bool loop)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(length > 0f) || !float.IsFinite(length))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, $"Animator clip \"{name}\" needs a positive length in seconds.");
        }

        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>A trigger parameter that starts the clip.</summary>
    public string? Trigger { get; init; }

    /// <summary>A bool parameter that keeps the clip playing while true.</summary>
    public string? WhileBool { get; init; }

    /// <summary>A float parameter that multiplies the playback speed (e.g. walking speed for a stride).</summary>
    public string? SpeedParameter { get; init; }

    internal IReadOnlyList<(int Parameter, Func<float, float> Curve)> FloatCurves => _floatCurves;

    internal IReadOnlyList<(string Path, TransformCurve Curve)> TransformCurves => _transformCurves;

    /// <summary>Writes <paramref name="curve"/>(seconds into the clip) to the float parameter every frame the clip plays.</summary>
    public AnimatorClip AddFloatCurve(string parameter, Func<float, float> curve)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        ArgumentNullException.ThrowIfNull(curve);
        _floatCurves.Add((AnimatorParameters.Hash(parameter), curve));
        return this;
    }

    /// <summary>Poses the object at <paramref name="path"/> under the animator's object ("" for the object itself) every frame the clip plays.</summary>
    public AnimatorClip AddTransformCurve(string path, TransformCurve curve)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(curve);
        _transformCurves.Add((path, curve));
        return this;
    }
}
