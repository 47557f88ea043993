using Cindervale.Engine.Diagnostics;

namespace Cindervale.Desktop.Tests.Smoke;

/// <summary>
/// The error and exception lines a run of the game wrote to the terminal ("Cindervale: Error: ...", a crash's
/// "Unhandled exception."), held to the same rule as a headless run: each must be declared, and each declared one must come.
/// </summary>
internal static class TerminalErrorLines
{
    private const string Prefix = Program.MessagePrefix;

    /// <exception cref="InvalidOperationException">A line was not declared in <paramref name="expected"/>, or a declared one never came.</exception>
    public static void Check(string output, string errors, IReadOnlyList<string> expected)
    {
        var check = new ErrorLineCheck();
        foreach (var fragment in expected)
        {
            check.Expect(fragment);
        }
        foreach (var line in (output + "\n" + errors).Split('\n'))
        {
            if (LevelOf(line.TrimEnd('\r')) is { } level)
            {
                check.Write(new LogEntry(level, line.TrimEnd('\r')));
            }
        }
        check.ThrowIfUndeclared();
        check.ThrowIfExpectedMissing();
    }

    private static LogLevel? LevelOf(string line)
    {
        var text = line.StartsWith(Prefix, StringComparison.Ordinal) ? line[Prefix.Length..] : line;
        return text.StartsWith("Error: ", StringComparison.Ordinal) ? LogLevel.Error
            : text.StartsWith("Exception: ", StringComparison.Ordinal) || text.StartsWith("Unhandled exception.", StringComparison.Ordinal) ? LogLevel.Exception
            : null;
    }
}
