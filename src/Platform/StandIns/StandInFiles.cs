using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Cindervale.Engine.Diagnostics;

namespace Cindervale.Platform.StandIns;

/// <summary>
/// The stand-ins' whole access to their files in the data folder: JSON records read with a set-aside of
/// unreadable files, whole-file writes through a temporary file, and appended lines.
/// </summary>
internal static class StandInFiles
{
    public const string CorruptSuffix = ".corrupt";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static JsonSerializerOptions Json { get; } = CreateJson();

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
            text = File.ReadAllText(path, Utf8);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Error($"{path} could not be read ({error.Message}); going on with defaults.");
            return null;
        }

        try
        {
            var record = JsonSerializer.Deserialize(text, type, Json);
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

    /// <summary>Replaces the file's text; the old file stays whole if the write fails.</summary>
    public static void WriteJson(string path, JsonNode node) => WriteAllText(path, node.ToJsonString(Json));

    public static void WriteAllText(string path, string contents)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Utf8.GetBytes(contents));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            File.Delete(temp);
            throw;
        }
    }

    public static void AppendLine(string path, string line)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.AppendAllText(path, line + "\n", Utf8);
    }

    private static void SetAside(string path, string reason, Log log)
    {
        var aside = path + CorruptSuffix;
        try
        {
            File.Move(path, aside, overwrite: true);
            log.Warning($"{path} could not be read ({reason}); moved it aside as {aside} and went on with defaults.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Error($"{path} could not be read ({reason}) nor moved aside ({error.Message}); going on with defaults.");
        }
    }

    private static JsonSerializerOptions CreateJson()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = true,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver(),
        };
        options.MakeReadOnly();
        return options;
    }
}
