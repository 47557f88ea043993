using System.Text.Json;
using System.Text.Json.Nodes;
using Cindervale.Engine.Core;
using Cindervale.Engine.Storage;

namespace Cindervale.Platform.StandIns;

/// <summary>
/// The stand-ins' whole access to their files in the data folder: JSON records read through the data
/// folder's <see cref="StoredFiles"/> (unreadable files set aside), whole-file writes that never leave
/// half a file.
/// </summary>
internal static class StandInFiles
{
    /// <summary>
    /// The record stored at <paramref name="path"/>, or null when there is none or it cannot be read;
    /// a file that cannot be read or does not parse is moved aside as "&lt;name&gt;.corrupt" with a warning.
    /// </summary>
    public static object? ReadJson(World world, string path, Type type)
    {
        var files = world.App.DataFolder.Files;
        if (files.ReadText(path, world.Log) is not { } text)
        {
            return null;
        }
        try
        {
            var record = JsonSerializer.Deserialize(text, type, JsonDefaults.Options);
            if (record is not null)
            {
                return record;
            }
            files.SetAside(path, "it holds null", world.Log);
        }
        catch (JsonException error)
        {
            files.SetAside(path, error.Message, world.Log);
        }
        return null;
    }

    public static JsonNode ToJson(object record) => JsonSerializer.SerializeToNode(record, record.GetType(), JsonDefaults.Options)!;

    /// <summary>Replaces the file's text; the old file stays whole if the write fails.</summary>
    public static void WriteJson(World world, string path, JsonNode node) => world.App.DataFolder.Files.WriteText(path, node.ToJsonString(JsonDefaults.Options));
}
