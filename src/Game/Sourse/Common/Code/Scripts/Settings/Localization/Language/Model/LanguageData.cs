using Sources.Data.Save;

namespace Tarnveld.Language.Model;

/// <summary>The player's chosen language, stored by its <see cref="LanguageType"/> name ("Ru", "En", "Tr", "Az").</summary>
[Serializable]
public sealed class LanguageData : SaveData
{
    public string Name;

    public LanguageData(string name)
    {
        Name = name;
    }
}
