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
    private static readonly string s_fileName = typeof(T).Name + ".json";

    /// <summary>
    /// Replaces the file through a flushed temporary file, so a crash mid-write keeps the old record. With the
    /// window's write-behind the disk work happens off the frame; the next load sees the new record at once.
    /// </summary>
    /// <exception cref="ArgumentNullException"><paramref name="data"/> is null.</exception>
    /// <exception cref="IOException">Without write-behind: the file could not be written; the old file stays as it was.</exception>
    public void Save(T data)
    {
        ArgumentNullException.ThrowIfNull(data);
        World.Current.App.DataFolder.Files.WriteCopy(GetFilePath(), RecordJson.StoredForm(data));
    }

    /// <summary>
    /// Reads the record and logs its path. A file that cannot be read, does not hold a record or holds values that
    /// make no sense (<see cref="SaveData.FindDamage"/>) is moved aside as "&lt;name&gt;.json.corrupt" with one
    /// warning, so the caller's defaults apply and the next save keeps the evidence.
    /// </summary>
    public bool TryLoad(out T? result)
    {
        result = null;
        var path = GetFilePath();
        var world = World.Current;
        var log = world.Log;
        var files = world.App.DataFolder.Files;
        if (files.Read(path, log) is not { } bytes)
        {
            return false;
        }
        var text = Encoding.ASCII.GetString(bytes);
        try
        {
            result = JsonSerializer.Deserialize<T>(text, JsonDefaults.Options);
        }
        catch (JsonException exception)
        {
            files.SetAside(path, exception.Message, log);
            return false;
        }
        if ((result is null ? "it holds null instead of a record" : result.FindDamage()) is { } damage)
        {
            files.SetAside(path, damage, log);
            result = null;
            return false;
        }
        ReportLoaded();
        return true;
    }

    /// <summary>The file's bytes as <see cref="TryLoad"/> would parse them, or null; the array must not be changed.</summary>
    internal byte[]? ReadStored() => World.Current.App.DataFolder.Files.Read(GetFilePath(), World.Current.Log);

    /// <summary>The line a load writes, for a caller that knew the record without parsing it.</summary>
    internal void ReportLoaded() => World.Current.Log.Info(GetFilePath());

    private static string GetFilePath() => World.Current.App.DataFolder.GetFilePath(s_fileName);
}
