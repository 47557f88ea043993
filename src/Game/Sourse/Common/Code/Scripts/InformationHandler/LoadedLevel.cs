namespace Tarnveld;

/// <summary>A start level held in memory.</summary>
public sealed class LoadedLevel
{
    public int Level { get; set; } = -1;
}
