using Cindervale.Engine.Storage;

namespace Cindervale.Engine.Diagnostics;

/// <summary>Appends every line to a file (the data folder's Player.log), flushed per line so a crash keeps it.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string PreviousSuffix = "-prev";

    private readonly StreamWriter _writer;

    /// <param name="path">
    /// The log file; each run starts it empty, and the last run's file is kept beside it as
    /// "&lt;name&gt;-prev&lt;extension&gt;" (Player-prev.log).
    /// </param>
    /// <exception cref="LogFileException">The file, or the one keeping the last run, cannot be written; it names which.</exception>
    public FileLogSink(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        var previous = PreviousPath(Path);
        Attempt(previous, () => KeepPrevious(Path, previous));
        _writer = Attempt(Path, () => new StreamWriter(NonBlockingFile.OpenTruncated(Path)) { AutoFlush = true });
    }

    public string Path { get; }

    /// <summary>Where <paramref name="path"/>'s previous run is kept.</summary>
    public static string PreviousPath(string path) =>
        System.IO.Path.Combine(System.IO.Path.GetDirectoryName(path) ?? string.Empty,
            System.IO.Path.GetFileNameWithoutExtension(path) + PreviousSuffix + System.IO.Path.GetExtension(path));

    public void Write(in LogEntry entry) => _writer.WriteLine(LogFormat.Line(entry));

    public void Dispose()
    {
        try
        {
            _writer.Dispose();
        }
        catch (IOException)
        {
            // The lines that could not be flushed were reported when the sink failed.
        }
    }

    public override string ToString() => Path;

    // Only a plain file moves: a link (to /dev/null, say) or a device is the player's choice and stays where it is.
    private static void KeepPrevious(string path, string previous)
    {
        if (new FileInfo(path).LinkTarget is null && NativeFiles.KindOf(path, out _) == FileKind.Regular)
        {
            File.Move(path, previous, overwrite: true);
        }
    }

    private static T Attempt<T>(string file, Func<T> step)
    {
        try
        {
            return step();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LogFileException(file, error);
        }
    }

    private static void Attempt(string file, Action step) => Attempt(file, () =>
    {
        step();
        return true;
    });
}
