using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Storage;

namespace Cindervale.Desktop.Logging;

/// <summary>The data folder's Player.log: every log line of the run, the last run's kept as Player-prev.log.</summary>
internal static class PlayerLog
{
    public const string FileName = "Player.log";

    /// <summary>Adds the file sink to <paramref name="log"/>; when the file cannot be opened the game goes on without it and says why once.</summary>
    public static FileLogSink? Open(DataFolder folder, Log log)
    {
        var path = folder.GetFilePath(FileName);
        // .NET reports a folder here as "Permission denied"; say what it really is.
        if (Directory.Exists(path))
        {
            return GoOnWithout(path, "Is a directory", log);
        }
        try
        {
            var sink = new FileLogSink(path);
            log.AddSink(sink);
            return sink;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return GoOnWithout(path, IoErrorText.Describe(error), log);
        }
    }

    private static FileLogSink? GoOnWithout(string path, string cause, Log log)
    {
        log.Warning($"{path} cannot be written ({cause}); this run keeps no log file.");
        return null;
    }
}
