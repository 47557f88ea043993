using Sources.Misc.CSVParse;
using Tarnveld;
using Tarnveld.Model;
using Tarnveld.Model.Data;

namespace Sources.Localization.Parsers;

/// <summary>
/// Reads the texts CSV: a key, then the texts in <see cref="LanguageType"/> value order (Ru, En, Tr, Az).
/// A line with an empty key is dropped; cells beyond the last language are ignored.
/// </summary>
public sealed class LocalizedTextCsvParser : CsvParser<LocalizedText>
{
    private static readonly int LanguageCount = LanguageTypeName.Names().Length;

    public override bool SkipFirstLine => true;

    public override bool ValidateLine(string[] cellsInLine, out LocalizedText? validated)
    {
        ArgumentNullException.ThrowIfNull(cellsInLine);
        if (cellsInLine.Length == 0 || cellsInLine[0].Length == 0)
        {
            validated = null;
            return false;
        }
        var texts = new List<ILocalizedData>(LanguageCount);
        for (var i = 1; i < cellsInLine.Length && i <= LanguageCount; i++)
        {
            texts.Add(new TextData((LanguageType)(i - 1), cellsInLine[i]));
        }
        validated = new LocalizedText(cellsInLine[0], texts);
        return true;
    }
}
