using Cindervale.Engine.Diagnostics;

namespace Cindervale.Engine.Storage;

/// <summary>Keeps an unreadable stored file for inspection instead of overwriting it with defaults.</summary>
public static class CorruptFile
{
    public const string Suffix = ".corrupt";

    /// <summary>
    /// Moves <paramref name="path"/> to "&lt;path&gt;.corrupt", replacing an older one, and writes one
    /// warning naming both files. Returns the new path.
    /// </summary>
    public static string SetAside(string path, string reason, Log log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);

        string aside = path + Suffix;
        File.Move(path, aside, overwrite: true);
        log.Warning($"{path} could not be read ({reason}); moved it aside as {aside} and went on with defaults.");
        return aside;
    }
}
