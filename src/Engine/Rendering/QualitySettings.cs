namespace Cindervale.Engine.Rendering;

/// <summary>
/// The world's graphics quality levels: names in level order, the level in force, and the antialiasing
/// sample count (0, 2, 4 or 8). Each level carries its own antialiasing, which a level change applies only
/// when expensive changes are allowed, because the host may have to rebuild its frame buffers for it.
/// </summary>
public sealed class QualitySettings
{
    private static readonly string[] DefaultNames = ["Low", "Medium", "High"];
    private static readonly int[] DefaultAntiAliasing = [0, 2, 4];

    private string[] _names = DefaultNames;
    private int[] _levelAntiAliasing = DefaultAntiAliasing;
    private int _antiAliasing = DefaultAntiAliasing[^1];

    public IReadOnlyList<string> Names => _names;

    /// <summary>Index into <see cref="Names"/>, from 0.</summary>
    public int Level { get; private set; } = DefaultNames.Length - 1;

    /// <summary>Multisample count: 0 (off), 2, 4 or 8.</summary>
    public int AntiAliasing
    {
        get => _antiAliasing;
        set => _antiAliasing = CheckedAntiAliasing(value, nameof(AntiAliasing));
    }

    /// <summary>Replaces the levels (set up once by the project) and makes <paramref name="startLevel"/> the level in force.</summary>
    public void Configure(IReadOnlyList<string> names, IReadOnlyList<int> antiAliasingPerLevel, int startLevel)
    {
        ArgumentNullException.ThrowIfNull(names);
        ArgumentNullException.ThrowIfNull(antiAliasingPerLevel);
        if (names.Count == 0 || names.Count != antiAliasingPerLevel.Count)
        {
            throw new ArgumentException(
                $"Quality levels need at least one name and one antialiasing value per name; got {names.Count} names and {antiAliasingPerLevel.Count} values.",
                nameof(antiAliasingPerLevel));
        }

        var aa = new int[names.Count];
        for (int i = 0; i < aa.Length; i++)
        {
            aa[i] = CheckedAntiAliasing(antiAliasingPerLevel[i], nameof(antiAliasingPerLevel));
        }

        _names = names.ToArray();
        _levelAntiAliasing = aa;
        CheckLevel(startLevel, nameof(startLevel));
        Level = startLevel;
        _antiAliasing = aa[startLevel];
    }

    /// <summary>Makes <paramref name="level"/> the level in force.</summary>
    public void SetLevel(int level, bool applyExpensiveChanges)
    {
        CheckLevel(level, nameof(level));
        if (applyExpensiveChanges)
        {
            _antiAliasing = _levelAntiAliasing[level];
        }

        Level = level;
    }

    private void CheckLevel(int level, string parameter)
    {
        if ((uint)level >= (uint)_names.Length)
        {
            throw new ArgumentOutOfRangeException(parameter, level, $"Quality level must be 0 to {_names.Length - 1} ({string.Join(", ", _names)}).");
        }
    }

    private static int CheckedAntiAliasing(int samples, string parameter) =>
        samples is 0 or 2 or 4 or 8
            ? samples
            : throw new ArgumentOutOfRangeException(parameter, samples, "Antialiasing is a multisample count: 0 (off), 2, 4 or 8.");
}
