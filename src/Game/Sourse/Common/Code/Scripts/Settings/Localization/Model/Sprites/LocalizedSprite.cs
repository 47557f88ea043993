using Tarnveld.Model.Data;

namespace Tarnveld.Model.Sprites;

/// <summary>A sprite set as a localized object: its key and a <see cref="SpriteData"/> per language.</summary>
public class LocalizedSprite : ILocalizedObject<ILocalizedData>
{
    public LocalizedSprite(string key, IReadOnlyList<ILocalizedData> objectByLanguage)
    {
        Key = key ?? throw new ArgumentNullException(nameof(key));
        ObjectByLanguage = objectByLanguage ?? throw new ArgumentNullException(nameof(objectByLanguage));
    }

    public virtual string Key { get; }

    public virtual IReadOnlyList<ILocalizedData> ObjectByLanguage { get; }
}
