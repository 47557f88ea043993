using Cindervale.Engine.Core;
using Cindervale.Platform.Injection;
using Sources.Core.Save.Data;
using Sources.Localization.Parsers;
using Sources.Misc.CSVParse;
using Tarnveld.Model;

namespace Tarnveld.Language.Model;

/// <summary>
/// Finds the current language; one per scene, shared by the scene's language and localization routers.
/// The stored choice wins; with no stored file the system language is looked up in the languages CSV on
/// every load, and nothing is written.
/// </summary>
public sealed class LoaderLanguage
{
    [Inject]
    private ISaverData<LanguageData> _saver = null!;

    /// <summary>The languages table.</summary>
    [Inject]
    private TextAsset _textAsset = null!;

    private readonly CsvParser<LanguageInfo> _languageCsvParser = new LanguageCsvParser();

    // Kept from one load to the next: a load that finds nothing usable returns it unchanged.
    private LanguageType _languageType = LanguageType.En;

    // What the container injected, for the checks of the scene's wiring.
    internal ISaverData<LanguageData> Saver => _saver;

    internal TextAsset TextAsset => _textAsset;

    /// <summary>The stored language, else the system language's, else the last one loaded (English at first).</summary>
    public LanguageType Load()
    {
        if (_saver.TryLoad(out var data))
        {
            if (LanguageTypeName.TryParse(data?.Name, out var stored))
            {
                _languageType = stored;
            }
            return _languageType;
        }

        var system = World.Current.App.SystemLanguage.ToString();
        foreach (var info in _languageCsvParser.Parse(_textAsset))
        {
            if (string.Equals(info.Name, system, StringComparison.Ordinal))
            {
                _languageType = info.Type;
                break;
            }
        }
        return _languageType;
    }
}
