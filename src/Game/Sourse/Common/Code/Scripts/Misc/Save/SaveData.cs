using System.Text.Json;

namespace Sources.Data.Save;

/// <summary>Base of every record kept in its own JSON file in the data folder.</summary>
[Serializable]
public abstract class SaveData
{
    protected SaveData()
    {
    }

    /// <summary>
    /// Why the values read from the file make no sense (a count below zero, say), or null. A record that names
    /// a reason is set aside like a file that does not parse.
    /// </summary>
    public virtual string? FindDamage() => null;

    /// <summary>
    /// Writes the record as the serializer would, for records stored at moments that must not allocate; false
    /// leaves it to the serializer.
    /// </summary>
    internal virtual bool WriteJson(Utf8JsonWriter writer) => false;
}
