using System.Text.Json;
using Cindervale.Engine.Storage;
using Sources.Data.Save;

namespace Sources.Core.Save.Data;

/// <summary>
/// Turns a record into its stored bytes in one buffer that is kept and reused, so storing a record often (a death,
/// a checkpoint) leaves no garbage. The bytes stay valid until the next record is turned on the same thread.
/// </summary>
internal static class RecordJson
{
    [ThreadStatic]
    private static ReusedJsonWriter? t_json;

    /// <summary>The record as pretty-printed ASCII JSON (<see cref="AsciiJson"/>).</summary>
    public static ReadOnlySpan<byte> StoredForm<T>(T record)
        where T : SaveData
    {
        var json = t_json ??= new ReusedJsonWriter(JsonDefaults.WriterOptions);
        var writer = json.Start();
        if (!record.WriteJson(writer))
        {
            JsonSerializer.Serialize(writer, record, JsonDefaults.Options);
        }
        var written = json.Finish();
        return written[..AsciiJson.ToStoredForm(written)];
    }
}
