namespace Cindervale.Engine.Diagnostics;

/// <summary>Appends every line to a file (the data folder's Player.log), flushed per line so a crash keeps it.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    /// <param name="path">The log file; it is replaced at start-up so each run has its own log.</param>
    public FileLogSink(string path)
    {
        _writer = new StreamWriter(path, append: false) { AutoFlush = true };
    }

    public void Write(in LogEntry entry) => _writer.WriteLine(LogFormat.Line(entry));

    public void Dispose() => _writer.Dispose();
}
