namespace Tarnveld;

/// <summary>The speedrun mode's start level, in memory for one scene load.</summary>
public sealed class SpeedrunLoadedLevel
{
    public int Level { get; set; } = -1;
}
