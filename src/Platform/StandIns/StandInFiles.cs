using System.Text.Json;
using System.Text.Json.Nodes;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Storage;

namespace Cindervale.Platform.StandIns;

/// <summary>
/// The stand-ins' whole access to their files in the data folder: JSON records read with a set-aside of
/// unreadable files, whole-file writes that never leave half a file, and appended lines.
/// </summary>
internal static class StandInFiles
{
    /// <summary>
    /// The record stored at <paramref name="path"/>, or null when there is none or it cannot be read;
    /// a file that does not parse is moved aside as "&lt;name&gt;.corrupt" with a log line.
    /// </summary>
    public static object? ReadJson(string path, Type type, Log log)
    {
        string text;
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }
            text = AtomicFile.ReadAllText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Error($"{path} could not be read ({error.Message}); going on with defaults.");
            return null;
        }

        try
        {
            var record = JsonSerializer.Deserialize(text, type, JsonDefaults.Options);
            if (record is not null)
            {
                return record;
            }
            SetAside(path, "it holds null", log);
        }
        catch (JsonException error)
        {
            SetAside(path, error.Message, log);
        }
        return null;
    }

    public static JsonNode ToJson(object record) => JsonSerializer.SerializeToNode(record, record.GetType(), JsonDefaults.Options)!;

    /// <summary>Replaces the file's text; the old file stays whole if the write fails.</summary>
    public static void WriteJson(string path, JsonNode node) => AtomicFile.WriteAllText(path, node.ToJsonString(JsonDefaults.Options));

    public static void AppendLine(string path, string line)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.AppendAllText(path, line + "\n");
    }

    private static void SetAside(string path, string reason, Log log)
    {
        try
        {
            CorruptFile.SetAside(path, reason, log);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Error($"{path} could not be read ({reason}) nor moved aside ({error.Message}); going on with defaults.");
        }
    }
}
