namespace Cindervale.Engine.Diagnostics;

/// <summary>Receives every line written to a <see cref="Log"/>.</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}
