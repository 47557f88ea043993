using System.Text.Json;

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

    /// <summary>
    /// Adds <paramref name="value"/> (also a negative one) to both death counts. They stop at 0 and at
    /// <see cref="int.MaxValue"/> instead of wrapping: a stored count below zero reads as damage.
    /// </summary>
    public void Increase(int value)
    {
        CurrentDeathCount = Saturated(CurrentDeathCount, value);
        MaxDeathCount = Saturated(MaxDeathCount, value);
    }

    /// <summary>One more finish, stopping at <see cref="int.MaxValue"/>.</summary>
    public void CountFinish() => GamesFinished = Saturated(GamesFinished, 1);

    /// <summary>Which count is below zero, or null.</summary>
    internal string? FindNegativeCount() =>
        GamesFinished < 0 ? nameof(GamesFinished)
        : CurrentDeathCount < 0 ? nameof(CurrentDeathCount)
        : MaxDeathCount < 0 ? nameof(MaxDeathCount)
        : null;

    /// <summary>The five fields in their stored order, as the serializer writes them.</summary>
    internal void WriteJson(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber("GamesFinished"u8, GamesFinished);
        writer.WriteBoolean("IsCurrentGameFinished"u8, IsCurrentGameFinished);
        writer.WriteNumber("CurrentDeathCount"u8, CurrentDeathCount);
        writer.WriteNumber("MaxDeathCount"u8, MaxDeathCount);
        writer.WriteNumber("Level"u8, Level);
        writer.WriteEndObject();
    }

    /// <summary>Takes every field of <paramref name="other"/>.</summary>
    internal void CopyFrom(LevelData other)
    {
        GamesFinished = other.GamesFinished;
        IsCurrentGameFinished = other.IsCurrentGameFinished;
        CurrentDeathCount = other.CurrentDeathCount;
        MaxDeathCount = other.MaxDeathCount;
        Level = other.Level;
    }

    private static int Saturated(int count, int change) => (int)Math.Clamp((long)count + change, 0, int.MaxValue);
}
