using System.Collections.Concurrent;

namespace Tarnveld;

/// <summary>
/// Log lines made of a text and up to two small numbers (checkpoint positions), each built once and kept, so a
/// line logged at every death or checkpoint allocates nothing after its first time. Shared by every world
/// (tests run several at once).
/// </summary>
internal sealed class NumberedLines
{
    private readonly ConcurrentDictionary<(int, int), string> _lines = new();
    private readonly Func<int, int, string> _build;

    /// <param name="build">Builds the line for two numbers; lines of one number get 0 as the second.</param>
    public NumberedLines(Func<int, int, string> build)
    {
        _build = build;
    }

    public string For(int first, int second = 0) =>
        _lines.GetOrAdd((first, second), static (numbers, build) => build(numbers.Item1, numbers.Item2), _build);
}
