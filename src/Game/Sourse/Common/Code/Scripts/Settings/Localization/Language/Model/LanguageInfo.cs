namespace Tarnveld.Model;

/// <summary>One line of the languages CSV: the English name the system reports and the language it stands for.</summary>
public sealed class LanguageInfo
{
    private readonly string _name;
    private readonly LanguageType _type;

    public LanguageInfo(string name, LanguageType type)
    {
        _name = name;
        _type = type;
    }

    public string Name => _name;

    public LanguageType Type => _type;
}
