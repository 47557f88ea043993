using Cindervale.Engine.Diagnostics;

namespace Cindervale.Game.Tests.Support;

/// <summary>The error lines a test declares it expects, in order; any other error or exception line fails the test.</summary>
public sealed class DeclaredErrors
{
    private readonly List<string> _expected = new();

    public void Expect(string line) => _expected.Add(line);

    public void Check(MemoryLogSink log) =>
        Assert.Equal(_expected, log.Entries.Where(e => e.Level >= LogLevel.Error).Select(e => e.Message));
}
