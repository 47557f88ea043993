using Tarnveld.Model.Data;

namespace Tarnveld.Model.Sprites;

/// <summary>Turns the project's sprite sets into localized objects.</summary>
public sealed class GeneratorLocalizedSprites
{
    private readonly IEnumerable<SpritesByLanguagesModel> _collection;

    public GeneratorLocalizedSprites(IEnumerable<SpritesByLanguagesModel> collection)
    {
        _collection = collection ?? throw new ArgumentNullException(nameof(collection));
    }

    /// <summary>One object per set, in set order.</summary>
    /// <exception cref="ArgumentException">A set names one language twice.</exception>
    public IEnumerable<LocalizedSprite> Generate()
    {
        var result = new List<LocalizedSprite>();
        foreach (var set in _collection)
        {
            var data = new List<ILocalizedData>();
            foreach (var pair in set.SpritesByLanguages.ConvertToDictionary())
            {
                data.Add(new SpriteData(pair.Key, pair.Value));
            }
            result.Add(new LocalizedSprite(set.Key, data));
        }
        return result;
    }
}
