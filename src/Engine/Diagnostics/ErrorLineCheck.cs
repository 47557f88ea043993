using System.Text;

namespace Cindervale.Engine.Diagnostics;

/// <summary>
/// Keeps the error and exception lines of a log that nobody declared as expected, so a headless run can fail
/// on them: an exception in an update, a routine or a trigger is only logged, and would otherwise pass unseen.
/// A line is expected when it contains one of the declared fragments.
/// </summary>
public sealed class ErrorLineCheck : ILogSink
{
    private readonly List<string> _expected = new();
    private readonly List<string> _undeclared = new();
    private int _reported;

    /// <summary>Error lines containing <paramref name="fragment"/> are part of the run and do not fail it.</summary>
    public void Expect(string fragment)
    {
        ArgumentException.ThrowIfNullOrEmpty(fragment);
        _expected.Add(fragment);
    }

    public void Write(in LogEntry entry)
    {
        if (entry.Level < LogLevel.Error)
        {
            return;
        }
        foreach (var fragment in _expected)
        {
            if (entry.Message.Contains(fragment, StringComparison.Ordinal))
            {
                return;
            }
        }
        _undeclared.Add(entry.Message);
    }

    /// <summary>Throws once for the undeclared lines written since the last throw.</summary>
    /// <exception cref="InvalidOperationException">Some error line was not declared with <see cref="Expect"/>.</exception>
    public void ThrowIfUndeclared()
    {
        if (_reported == _undeclared.Count)
        {
            return;
        }
        var message = new StringBuilder("The run logged error lines it did not declare; fix the fault, or declare a line the test expects with ExpectError(\"...\"):");
        for (var i = _reported; i < _undeclared.Count; i++)
        {
            message.AppendLine().Append("  ").Append(_undeclared[i]);
        }
        _reported = _undeclared.Count;
        throw new InvalidOperationException(message.ToString());
    }
}
