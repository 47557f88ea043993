namespace Cindervale.Desktop.Logging;

/// <summary>Log used before the engine's own log exists: plain lines on the console.</summary>
public sealed class ConsoleHostLog : IHostLog
{
    public void Info(string message) => Console.Out.WriteLine($"[info] {message}");

    public void Warning(string message) => Console.Out.WriteLine($"[warning] {message}");

    public void Error(string message) => Console.Out.WriteLine($"[error] {message}");
}
