using System.Text;

namespace Cindervale.Engine.Diagnostics;

/// <summary>
/// Keeps the error and exception lines of a log that nobody declared as expected, so a headless run can fail
/// on them: an exception in an update, a routine or a trigger is only logged, and would otherwise pass unseen.
/// A line is expected when it contains one of the declared fragments; a declared fragment that no line ever
/// contained fails the run too, so declaring a line proves it came.
/// </summary>
public sealed class ErrorLineCheck : ILogSink
{
    private readonly List<string> _expected = new();
    private readonly List<bool> _seen = new();
    private readonly List<string> _undeclared = new();
    private int _reported;

    /// <summary>Error lines containing <paramref name="fragment"/> are part of the run and do not fail it; at least one must come.</summary>
    public void Expect(string fragment)
    {
        ArgumentException.ThrowIfNullOrEmpty(fragment);
        _expected.Add(fragment);
        _seen.Add(false);
    }

    public void Write(in LogEntry entry)
    {
        if (entry.Level < LogLevel.Error)
        {
            return;
        }
        var declared = false;
        for (var i = 0; i < _expected.Count; i++)
        {
            if (entry.Message.Contains(_expected[i], StringComparison.Ordinal))
            {
                _seen[i] = true;
                declared = true;
            }
        }
        if (!declared)
        {
            _undeclared.Add(entry.Message);
        }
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

    /// <summary>Throws once, at the end of a run, for the declared fragments no error line contained.</summary>
    /// <exception cref="InvalidOperationException">A fragment declared with <see cref="Expect"/> never came.</exception>
    public void ThrowIfExpectedMissing()
    {
        var missing = new StringBuilder();
        for (var i = 0; i < _expected.Count; i++)
        {
            if (!_seen[i])
            {
                missing.AppendLine().Append("  ").Append(_expected[i]);
                // Reported once: a second end of the same run has nothing new to say.
                _seen[i] = true;
            }
        }
        if (missing.Length > 0)
        {
            throw new InvalidOperationException("The run declared error lines that never came; the fault it expects did not happen, or the declaration is left over:" + missing);
        }
    }
}
