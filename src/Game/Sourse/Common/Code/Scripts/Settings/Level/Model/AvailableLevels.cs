using System.Text.Json;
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

    // Stored at every death and checkpoint, so written field by field rather than through the serializer.
    internal override bool WriteJson(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("SavableLevels"u8);
        if (SavableLevels is null)
        {
            writer.WriteNullValue();
        }
        else
        {
            writer.WriteStartArray();
            foreach (var entry in SavableLevels)
            {
                if (entry is null)
                {
                    writer.WriteNullValue();
                }
                else
                {
                    entry.WriteJson(writer);
                }
            }
            writer.WriteEndArray();
        }
        writer.WriteEndObject();
        return true;
    }
}
