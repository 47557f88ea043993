using Cindervale.Engine.Core;

namespace Sources.Misc.CSVParse;

/// <summary>
/// Splits a CSV text into lines at line feeds and each line into cells at the commas outside double
/// quotes; a subclass turns the cells of a line into a record or rejects the line. Quote characters,
/// blanks and carriage returns stay in the cells, and there are no multi-line cells.
/// </summary>
public abstract class CsvParser<T>
    where T : class
{
    public const char LineSeparator = '\n';
    public const char IntermediateSeparator = ',';
    public const char CellsInLineSeparator = '~';
    public const char StartSentenceSeparator = '"';

    /// <summary>Whether the first line is a header that is never read.</summary>
    public abstract bool SkipFirstLine { get; }

    /// <summary>The accepted records in line order.</summary>
    /// <exception cref="ArgumentNullException"><paramref name="csv"/> is missing.</exception>
    public IEnumerable<T> Parse(TextAsset? csv)
    {
        ArgumentNullException.ThrowIfNull(csv);
        var lines = csv.Text.Split(LineSeparator);
        var result = new List<T>(lines.Length);
        for (var i = SkipFirstLine ? 1 : 0; i < lines.Length; i++)
        {
            var cells = GetStringReadyToParse(lines[i]).Split(CellsInLineSeparator);
            if (ValidateLine(cells, out var validated) && validated is not null)
            {
                result.Add(validated);
            }
        }
        return result;
    }

    /// <summary>True, with the record in <paramref name="validated"/>, when the line is accepted.</summary>
    public abstract bool ValidateLine(string[] cellsInLine, out T? validated);

    /// <summary>The line with every comma outside quotes turned into <see cref="CellsInLineSeparator"/>.</summary>
    public static string GetStringReadyToParse(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        var chars = line.ToCharArray();
        var quotes = 0;
        for (var i = 0; i < chars.Length; i++)
        {
            if (chars[i] == StartSentenceSeparator)
            {
                quotes++;
            }
            else if (chars[i] == IntermediateSeparator && quotes % 2 == 0)
            {
                chars[i] = CellsInLineSeparator;
            }
        }
        return new string(chars);
    }
}
