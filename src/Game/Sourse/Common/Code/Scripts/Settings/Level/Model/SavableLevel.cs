using System.Text.Json;

namespace Tarnveld.Level.Model;

/// <summary>A course's progress under its scene name.</summary>
[Serializable]
public sealed class SavableLevel
{
    public string Name;
    public LevelData LevelData;

    /// <param name="levelData">Null (an entry stored without progress) reads as fresh progress.</param>
    public SavableLevel(string name, LevelData levelData)
    {
        Name = name;
        LevelData = levelData ?? new LevelData();
    }

    internal void WriteJson(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteString("Name"u8, Name);
        writer.WritePropertyName("LevelData"u8);
        if (LevelData is null)
        {
            writer.WriteNullValue();
        }
        else
        {
            LevelData.WriteJson(writer);
        }
        writer.WriteEndObject();
    }
}
