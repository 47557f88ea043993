namespace Cindervale.Engine.Diagnostics;

/// <summary>Keeps every line in memory so tests can assert on what was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> _entries = new();

    public IReadOnlyList<LogEntry> Entries => _entries;

    public void Write(in LogEntry entry) => _entries.Add(entry);

    public void Clear() => _entries.Clear();

    /// <summary>True when some line of the given level equals <paramref name="message"/>.</summary>
    public bool Contains(LogLevel level, string message)
    {
        foreach (var entry in _entries)
        {
            if (entry.Level == level && entry.Message == message)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The messages of one level, in order.</summary>
    public List<string> Messages(LogLevel level)
    {
        var result = new List<string>();
        foreach (var entry in _entries)
        {
            if (entry.Level == level)
            {
                result.Add(entry.Message);
            }
        }
        return result;
    }

    public bool HasErrors
    {
        get
        {
            foreach (var entry in _entries)
            {
                if (entry.Level >= LogLevel.Error)
                {
                    return true;
                }
            }
            return false;
        }
    }
}
