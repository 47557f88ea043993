using Sources.Data.Save;

namespace Tarnveld.Level.Model;

/// <summary>The level progress record: one entry per course scene, in the order they were first added.</summary>
[Serializable]
public sealed class AvailableLevels : SaveData
{
    public SavableLevel[] SavableLevels;

    public AvailableLevels(SavableLevel[] savableLevels)
    {
        SavableLevels = savableLevels;
    }

    /// <summary>The game never stores a count below zero, so one there was not written by it.</summary>
    public override string? FindDamage()
    {
        foreach (var entry in SavableLevels ?? [])
        {
            if (entry?.LevelData?.FindNegativeCount() is { } count)
            {
                return $"the {count} of {entry.Name} is below zero";
            }
        }
        return null;
    }
}
