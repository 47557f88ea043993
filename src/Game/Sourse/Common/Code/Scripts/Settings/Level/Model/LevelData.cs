namespace Tarnveld.Level.Model;

/// <summary>One course's progress.</summary>
[Serializable]
public sealed class LevelData
{
    public int GamesFinished;
    /// <summary>Finished since the last progress reset.</summary>
    public bool IsCurrentGameFinished;
    /// <summary>Deaths since the last progress reset.</summary>
    public int CurrentDeathCount;
    /// <summary>Every death ever counted on the course; a progress reset keeps it.</summary>
    public int MaxDeathCount;
    /// <summary>List position of the furthest checkpoint reached; -1 for none.</summary>
    public int Level = -1;

    /// <summary>Adds <paramref name="value"/> (also a negative one) to both death counts.</summary>
    public void Increase(int value)
    {
        CurrentDeathCount += value;
        MaxDeathCount += value;
    }
}
