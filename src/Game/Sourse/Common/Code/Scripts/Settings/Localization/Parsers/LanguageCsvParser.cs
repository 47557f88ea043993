using Sources.Misc.CSVParse;
using Tarnveld;
using Tarnveld.Model;
using TextUtility = Tarnveld.Sourse.Common.Code.Scripts.Misc.Utility.Utility;

namespace Sources.Localization.Parsers;

/// <summary>
/// Reads the languages CSV: a line is accepted when a cell holds "=code Name" (such as "=ru Russian") with a
/// code that names a <see cref="LanguageType"/>. Of several naming cells on a line the last one wins.
/// </summary>
public sealed class LanguageCsvParser : CsvParser<LanguageInfo>
{
    private readonly string[] _languageTypes = LanguageTypeName.Names();

    public override bool SkipFirstLine => true;

    public override bool ValidateLine(string[] cellsInLine, out LanguageInfo? validated)
    {
        ArgumentNullException.ThrowIfNull(cellsInLine);
        var name = string.Empty;
        var language = LanguageType.En;
        var accepted = false;
        foreach (var cell in cellsInLine)
        {
            foreach (var typeName in _languageTypes)
            {
                if (!cell.Contains("=" + typeName.ToLowerInvariant() + " ", StringComparison.Ordinal))
                {
                    continue;
                }
                var words = cell[(cell.LastIndexOf('=') + 1)..].Split(' ');
                name = words[^1];
                if (LanguageTypeName.TryParse(TextUtility.ToUpperFirstLetter(words[0]), out var parsed))
                {
                    language = parsed;
                    accepted = true;
                }
                else
                {
                    language = LanguageType.Ru;
                }
            }
        }
        validated = new LanguageInfo(name, language);
        return accepted;
    }
}
