namespace Tarnveld;

/// <summary>
/// Reads a <see cref="LanguageType"/> from its enumerator name, exactly: "Tr" gives Tr, while "tr", " Tr",
/// "2" and undefined numbers give nothing (the framework's enum parser would take all of those).
/// </summary>
public static class LanguageTypeName
{
    private static readonly string[] s_names = Enum.GetNames<LanguageType>();
    private static readonly LanguageType[] s_values = Enum.GetValues<LanguageType>();

    /// <summary>The enumerator names in value order: "Ru", "En", "Tr", "Az".</summary>
    public static string[] Names() => (string[])s_names.Clone();

    public static bool TryParse(string? name, out LanguageType type)
    {
        for (var i = 0; i < s_names.Length; i++)
        {
            if (string.Equals(s_names[i], name, StringComparison.Ordinal))
            {
                type = s_values[i];
                return true;
            }
        }
        type = default;
        return false;
    }
}
