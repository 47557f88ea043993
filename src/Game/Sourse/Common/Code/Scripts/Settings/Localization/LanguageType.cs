namespace Tarnveld;

/// <summary>
/// The supported languages. The names are the stored form in the language record; the values give
/// the column of a language in the texts table (value + 2, after the key).
/// </summary>
public enum LanguageType
{
    Ru = 0,
    En = 1,
    Tr = 2,
    Az = 3,
}
