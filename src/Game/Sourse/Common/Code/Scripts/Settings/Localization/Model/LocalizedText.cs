using Tarnveld.Model.Data;

namespace Tarnveld.Model;

/// <summary>One line of the texts CSV: its key and a <see cref="TextData"/> per language column present.</summary>
public class LocalizedText : ILocalizedObject<ILocalizedData>
{
    public LocalizedText(string key, IReadOnlyList<ILocalizedData> objectByLanguage)
    {
        Key = key ?? throw new ArgumentNullException(nameof(key));
        ObjectByLanguage = objectByLanguage ?? throw new ArgumentNullException(nameof(objectByLanguage));
    }

    public virtual string Key { get; }

    public virtual IReadOnlyList<ILocalizedData> ObjectByLanguage { get; }
}
