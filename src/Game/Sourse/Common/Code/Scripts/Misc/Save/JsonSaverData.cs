using System.Text;
using System.Text.Json;
using Cindervale.Engine.Core;
using Cindervale.Engine.Storage;
using Sources.Data.Save;

namespace Sources.Core.Save.Data;

/// <summary>
/// Keeps a record as pretty-printed ASCII JSON in "&lt;record type name&gt;.json" in the data folder.
/// Holds nothing between calls: every store of one type addresses the same file.
/// </summary>
public sealed class JsonSaverData<T> : ISaverData<T>
    where T : SaveData
{
    /// <summary>Replaces the file through a flushed temporary file, so a crash mid-write keeps the old record.</summary>
    /// <exception cref="ArgumentNullException"><paramref name="data"/> is null.</exception>
    /// <exception cref="IOException">The folder or the file could not be written; the old file stays as it was.</exception>
    public void Save(T data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var text = JsonSerializer.Serialize(data, JsonDefaults.Options);
        AtomicFile.WriteAllText(GetFilePath(), AsciiJson.ToStoredForm(text));
    }

    /// <summary>
    /// Reads the record and logs its path. A file that does not hold a record is moved aside as
    /// "&lt;name&gt;.json.corrupt" with one warning, so the caller's defaults apply and the next save keeps the evidence.
    /// </summary>
    public bool TryLoad(out T? result)
    {
        result = null;
        var path = GetFilePath();
        if (!File.Exists(path))
        {
            return false;
        }
        var text = Encoding.ASCII.GetString(File.ReadAllBytes(path));
        var log = World.Current.Log;
        try
        {
            result = JsonSerializer.Deserialize<T>(text, JsonDefaults.Options);
        }
        catch (JsonException exception)
        {
            CorruptFile.SetAside(path, exception.Message, log);
            return false;
        }
        if (result is null)
        {
            CorruptFile.SetAside(path, "it holds null instead of a record", log);
            return false;
        }
        log.Info(path);
        return true;
    }

    private static string GetFilePath() => World.Current.App.DataFolder.GetFilePath(typeof(T).Name + ".json");
}
