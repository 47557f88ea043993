using Sources.Core.Save.Data;

namespace Tarnveld.Language.Model;

/// <summary>Stores the player's language choice.</summary>
public sealed class SaverLanguage
{
    private readonly ISaverData<LanguageData> _saver;

    public SaverLanguage(ISaverData<LanguageData> saver)
    {
        _saver = saver ?? throw new ArgumentNullException(nameof(saver));
    }

    /// <summary>Replaces the stored record with one naming <paramref name="type"/>.</summary>
    public void Save(LanguageType type) => _saver.Save(new LanguageData(type.ToString()));
}
