using System.Text.Encodings.Web;
using System.Text.Json;
using Cindervale.Engine.Diagnostics;

namespace Sources.Core.Save.Data;

/// <summary>The one place that knows where records live and how their files are replaced and set aside.</summary>
internal static class RecordFiles
{
    internal const string TempSuffix = ".tmp";
    internal const string CorruptSuffix = ".corrupt";

    // Tests point records at a temporary folder per thread, as the engine keeps its world per thread.
    [ThreadStatic]
    private static string? s_folderOverride;

    /// <summary>Fields included, pretty-printed, and non-ASCII left unescaped so the ASCII step turns it into "?".</summary>
    internal static JsonSerializerOptions JsonOptions { get; } = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    internal static string Folder => s_folderOverride
        ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Cindervale");

    internal static void UseFolder(string? folder) => s_folderOverride = folder;

    internal static string PathOf(string fileName) => Path.Combine(Folder, fileName);

    /// <summary>Writes a temporary file beside the target, flushes it to disk, then renames it over the target.</summary>
    internal static void Replace(string path, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        var temp = path + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            if (File.Exists(temp))
            {
                File.Delete(temp);
            }
            throw;
        }
    }

    /// <summary>Moves an unreadable file to "&lt;path&gt;.corrupt" (replacing an older one) with one warning.</summary>
    internal static void SetAside(string path, string reason, Log log)
    {
        var aside = path + CorruptSuffix;
        File.Move(path, aside, overwrite: true);
        log.Warning($"{path} could not be read ({reason}); moved it aside as {aside} and went on with defaults.");
    }
}
