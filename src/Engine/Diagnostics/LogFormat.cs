namespace Cindervale.Engine.Diagnostics;

/// <summary>The one text form of a log line, shared by the console and file sinks.</summary>
public static class LogFormat
{
    public static string Line(in LogEntry entry) => entry.Level switch
    {
        LogLevel.Info => entry.Message,
        LogLevel.Warning => "Warning: " + entry.Message,
        LogLevel.Error => "Error: " + entry.Message,
        _ => "Exception: " + entry.Message,
    };
}
