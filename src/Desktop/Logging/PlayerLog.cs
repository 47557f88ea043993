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
        try
        {
            var sink = new FileLogSink(folder.GetFilePath(FileName));
            log.AddSink(sink);
            return sink;
        }
        catch (LogFileException error)
        {
            log.Warning($"{error.FilePath} cannot be written ({IoErrorText.Describe(error.InnerException!)}); this run keeps no log file.");
            return null;
        }
    }
}
