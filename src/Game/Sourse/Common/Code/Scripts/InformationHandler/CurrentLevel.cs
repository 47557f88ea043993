using Sources.Data.Save;

namespace Tarnveld;

/// <summary>A start level as a stored record.</summary>
public sealed class CurrentLevel : SaveData
{
    public int Level = -1;

    public CurrentLevel(int level)
    {
        Level = level;
    }
}
