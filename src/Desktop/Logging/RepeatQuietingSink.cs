using Cindervale.Engine.Diagnostics;

namespace Cindervale.Desktop.Logging;

/// <summary>
/// Passes lines on to the terminal, but a warning or error the same as the last one shown is left out until another
/// takes its place: a condition that is logged each time it is met (an ad that is not ready) says so once, not every
/// minute. Only the terminal is spared; the log file keeps every line.
/// </summary>
internal sealed class RepeatQuietingSink : ILogSink
{
    private readonly ILogSink _terminal;
    private LogEntry? _lastProblem;

    public RepeatQuietingSink(ILogSink terminal) => _terminal = terminal;

    public void Write(in LogEntry entry)
    {
        // The log hands its sinks one line at a time, so the last line needs no lock of its own.
        if (entry.Level >= LogLevel.Warning)
        {
            if (_lastProblem == entry)
            {
                return;
            }

            _lastProblem = entry;
        }

        _terminal.Write(entry);
    }

    public override string ToString() => _terminal.ToString() ?? string.Empty;
}
