namespace Cindervale.Engine.Diagnostics;

/// <summary>Writes information to standard output and everything worse to standard error, from a chosen level up.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly LogLevel _minimum;
    private readonly string _problemPrefix;

    /// <param name="minimum">Lines below this level are left to the other sinks.</param>
    /// <param name="problemPrefix">Put before warning and error lines, so they read like the program's other messages.</param>
    public ConsoleLogSink(LogLevel minimum = LogLevel.Info, string problemPrefix = "")
    {
        _minimum = minimum;
        _problemPrefix = problemPrefix ?? throw new ArgumentNullException(nameof(problemPrefix));
    }

    public void Write(in LogEntry entry)
    {
        if (entry.Level < _minimum)
        {
            return;
        }
        if (entry.Level == LogLevel.Info)
        {
            Console.Out.WriteLine(LogFormat.Line(entry));
            return;
        }
        Console.Error.WriteLine(_problemPrefix + LogFormat.Line(entry));
    }

    public override string ToString() => "the terminal";
}
