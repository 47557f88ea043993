/*
 * Pairs a key with one sprite per language, from which GeneratorLocalizedSprites builds one
 * LocalizedSprite under the same key.
 */
using Cindervale.Engine.UI;
using Sources.Misc;

namespace Tarnveld.Model.Sprites;

/// <summary>A project asset: a key and one sprite per language.</summary>
public sealed class SpritesByLanguagesModel
{
    private readonly string _key;
    private readonly SerializedDictionary<LanguageType, Sprite> _spritesByLanguages;

    public SpritesByLanguagesModel(string key, SerializedDictionary<LanguageType, Sprite> spritesByLanguages)
    {
        _key = key ?? throw new ArgumentNullException(nameof(key));
        // Only null is refused here; a language named twice surfaces later, as an
        // ArgumentException when GeneratorLocalizedSprites converts the set.
        _spritesByLanguages = spritesByLanguages ?? throw new ArgumentNullException(nameof(spritesByLanguages));
    }

    public string Key => _key;

    public SerializedDictionary<LanguageType, Sprite> SpritesByLanguages => _spritesByLanguages;
}
