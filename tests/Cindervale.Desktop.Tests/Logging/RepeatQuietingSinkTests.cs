/*
 * Checks that RepeatQuietingSink holds back a warning or error equal to the last problem it passed
 * on, while information always goes through. A second sink on the same log receives every entry,
 * so the quieting touches only the wrapped one.
 */
using Cindervale.Desktop.Logging;
using Cindervale.Engine.Diagnostics;

namespace Cindervale.Desktop.Tests.Logging;

public sealed class RepeatQuietingSinkTests
{
    /// <summary>
    /// Entries are split at "|" and start with a level letter. Information in between does not
    /// reset the memory, but another problem does. The level counts too: the same text as warning
    /// and then as error is shown twice.
    /// </summary>
    [Theory]
    [InlineData("W:ad not ready|W:ad not ready|W:ad not ready", "W:ad not ready")]
    [InlineData("W:ad not ready|I:shown|W:ad not ready", "W:ad not ready|I:shown")]
    [InlineData("W:ad not ready|W:disk full|W:ad not ready", "W:ad not ready|W:disk full|W:ad not ready")]
    [InlineData("W:same text|E:same text|E:same text", "W:same text|E:same text")]
    [InlineData("I:frame|I:frame", "I:frame|I:frame")]
    public void ARepeatedProblem_ReachesTheTerminalOnceUntilAnotherComes(string written, string shown)
    {
        var terminal = new MemoryLogSink();
        var log = new Log();
        var file = new MemoryLogSink();
        log.AddSink(new RepeatQuietingSink(terminal));
        log.AddSink(file);

        foreach (var line in written.Split('|'))
        {
            var text = line[2..];
            switch (line[0])
            {
                case 'I': log.Info(text); break;
                case 'W': log.Warning(text); break;
                default: log.Error(text); break;
            }
        }

        Assert.Equal(shown.Split('|'), terminal.Entries.Select(Describe));
        Assert.Equal(written.Split('|'), file.Entries.Select(Describe));
    }

    /// <summary>
    /// Turns an entry back into the rows' notation, such as "W:disk full", from the first letter of
    /// its level's name.
    /// </summary>
    private static string Describe(LogEntry entry) => $"{entry.Level.ToString()[0]}:{entry.Message}";
}
