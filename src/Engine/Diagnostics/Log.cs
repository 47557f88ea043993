using Cindervale.Engine.Storage;

namespace Cindervale.Engine.Diagnostics;

/// <summary>
/// The engine log: information, warning, error and exception lines go to every sink.
/// Writing with no sink attached costs nothing beyond the call. A sink that cannot write (a full disk,
/// a closed terminal) is dropped, reported once on standard error, and the game goes on. Lines may come from
/// several threads (the desktop builds its first scene while raylib reports the window opening); sinks see them
/// one at a time.
/// </summary>
public sealed class Log
{
    private readonly TextWriter? _failureReport;
    private readonly Lock _writing = new();
    private ILogSink[] _sinks = Array.Empty<ILogSink>();

    /// <param name="failureReport">Where a dropped sink is reported; null means standard error.</param>
    public Log(TextWriter? failureReport = null)
    {
        _failureReport = failureReport;
    }

    public bool HasSinks => _sinks.Length > 0;

    public void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (_writing)
        {
            var sinks = new ILogSink[_sinks.Length + 1];
            _sinks.CopyTo(sinks, 0);
            sinks[^1] = sink;
            _sinks = sinks;
        }
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_writing)
        {
            var index = Array.IndexOf(_sinks, sink);
            if (index < 0)
            {
                return;
            }
            var sinks = new ILogSink[_sinks.Length - 1];
            Array.Copy(_sinks, 0, sinks, 0, index);
            Array.Copy(_sinks, index + 1, sinks, index, sinks.Length - index);
            _sinks = sinks;
        }
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Exception(Exception exception) => Write(LogLevel.Exception, exception.ToString());

    public void Write(LogLevel level, string message)
    {
        if (_sinks.Length == 0)
        {
            return;
        }
        var entry = new LogEntry(level, message);
        lock (_writing)
        {
            foreach (var sink in _sinks)
            {
                try
                {
                    sink.Write(entry);
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException or ObjectDisposedException)
                {
                    Drop(sink, error);
                }
            }
        }
    }

    private void Drop(ILogSink sink, Exception error)
    {
        // The lock is held already; it lets the same thread in again.
        RemoveSink(sink);
        try
        {
            var report = _failureReport ?? Console.Error;
            report.WriteLine($"Cindervale: the log to {sink} stopped ({IoErrorText.Describe(error)}); its lines are left out from now on.");
        }
        catch (Exception reportError) when (reportError is IOException or ObjectDisposedException)
        {
            // Standard error is gone as well: nothing is left to tell.
        }
    }
}
