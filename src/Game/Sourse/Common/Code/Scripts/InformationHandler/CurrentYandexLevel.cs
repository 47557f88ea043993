namespace Tarnveld;

/// <summary>The normal mode's start level, in memory for one scene load.</summary>
public sealed class CurrentYandexLevel
{
    public int Level { get; set; } = -1;
}
