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
}
