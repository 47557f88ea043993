using Cindervale.Engine.Core;
using Sources.Localization.Parsers;
using Sources.Misc.CSVParse;
using Tarnveld.Model.Data;
using Tarnveld.Model.Sprites;

namespace Tarnveld.Model;

/// <summary>
/// The project's localization asset: the texts CSV and the sprite sets, from which each scene builds its
/// localized objects once. The scene's localization installer binds it for the localization router.
/// </summary>
public sealed class FactoryLocalizedObject
{
    private readonly List<SpritesByLanguagesModel> _collectionSpritesByLanguages = new();
    private readonly CsvParser<LocalizedText> _csvParser = new LocalizedTextCsvParser();
    private TextAsset? _textAsset;

    /// <summary>Set in the project: the texts CSV.</summary>
    public TextAsset? TextAsset
    {
        get => _textAsset;
        set => _textAsset = value;
    }

    /// <summary>Set in the project: the sprite sets.</summary>
    public List<SpritesByLanguagesModel> CollectionSpritesByLanguages => _collectionSpritesByLanguages;

    /// <summary>A new list: every sprite set in set order, then every text line in CSV order.</summary>
    /// <exception cref="ArgumentNullException">No texts CSV is set (parameter "csv").</exception>
    /// <exception cref="ArgumentException">A sprite set names one language twice.</exception>
    public IEnumerable<ILocalizedObject<ILocalizedData>> Create()
    {
        var texts = _csvParser.Parse(_textAsset);
        var result = new List<ILocalizedObject<ILocalizedData>>(new GeneratorLocalizedSprites(_collectionSpritesByLanguages).Generate());
        result.AddRange(texts);
        return result;
    }
}
