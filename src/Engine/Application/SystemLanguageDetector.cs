namespace Cindervale.Engine.Application;

/// <summary>
/// Finds the player's language from the POSIX locale: the first of LC_ALL, LC_MESSAGES and LANG
/// that is set, such as "ru_RU.UTF-8". An explicit override (the <c>--system-language</c> option) wins.
/// </summary>
public static class SystemLanguageDetector
{
    private static readonly string[] LocaleVariables = { "LC_ALL", "LC_MESSAGES", "LANG" };

    private static readonly Dictionary<string, SystemLanguage> ByCode = new(StringComparer.Ordinal)
    {
        ["af"] = SystemLanguage.Afrikaans,
        ["ar"] = SystemLanguage.Arabic,
        ["hy"] = SystemLanguage.Armenian,
        ["az"] = SystemLanguage.Azerbaijani,
        ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian,
        ["bg"] = SystemLanguage.Bulgarian,
        ["ca"] = SystemLanguage.Catalan,
        ["zh"] = SystemLanguage.Chinese,
        ["cs"] = SystemLanguage.Czech,
        ["da"] = SystemLanguage.Danish,
        ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English,
        ["et"] = SystemLanguage.Estonian,
        ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish,
        ["fr"] = SystemLanguage.French,
        ["ka"] = SystemLanguage.Georgian,
        ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek,
        ["he"] = SystemLanguage.Hebrew,
        ["hi"] = SystemLanguage.Hindi,
        ["hu"] = SystemLanguage.Hungarian,
        ["is"] = SystemLanguage.Icelandic,
        ["id"] = SystemLanguage.Indonesian,
        ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese,
        ["kk"] = SystemLanguage.Kazakh,
        ["ko"] = SystemLanguage.Korean,
        ["lv"] = SystemLanguage.Latvian,
        ["lt"] = SystemLanguage.Lithuanian,
        ["nb"] = SystemLanguage.Norwegian,
        ["nn"] = SystemLanguage.Norwegian,
        ["no"] = SystemLanguage.Norwegian,
        ["fa"] = SystemLanguage.Persian,
        ["pl"] = SystemLanguage.Polish,
        ["pt"] = SystemLanguage.Portuguese,
        ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian,
        ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian,
        ["bs"] = SystemLanguage.SerboCroatian,
        ["sh"] = SystemLanguage.SerboCroatian,
        ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian,
        ["es"] = SystemLanguage.Spanish,
        ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai,
        ["tr"] = SystemLanguage.Turkish,
        ["uk"] = SystemLanguage.Ukrainian,
        ["uz"] = SystemLanguage.Uzbek,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    /// <param name="overrideName">An English language name such as "Russian" (any letter case), or null.</param>
    /// <param name="getEnvironmentVariable">Reads a variable; defaults to the process environment.</param>
    /// <exception cref="ArgumentException">The override names no language.</exception>
    public static SystemLanguage Detect(string? overrideName, Func<string, string?>? getEnvironmentVariable = null)
    {
        if (!string.IsNullOrWhiteSpace(overrideName))
        {
            return ParseName(overrideName);
        }

        getEnvironmentVariable ??= Environment.GetEnvironmentVariable;
        foreach (string variable in LocaleVariables)
        {
            string? locale = getEnvironmentVariable(variable);
            if (!string.IsNullOrEmpty(locale))
            {
                return FromLocale(locale);
            }
        }

        return SystemLanguage.English;
    }

    /// <summary>
    /// "ru_RU.UTF-8", "ru_RU@euro" or "ru" give Russian; "C", "POSIX" and empty give English
    /// (the untranslated default); a code not in the list gives Unknown.
    /// </summary>
    public static SystemLanguage FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale))
        {
            return SystemLanguage.English;
        }

        int end = locale.IndexOfAny(new[] { '_', '-', '.', '@' });
        string code = (end < 0 ? locale : locale[..end]).Trim().ToLowerInvariant();
        if (code is "" or "c" or "posix")
        {
            return SystemLanguage.English;
        }

        return ByCode.TryGetValue(code, out SystemLanguage language) ? language : SystemLanguage.Unknown;
    }

    /// <exception cref="ArgumentException">The name is not one of <see cref="SystemLanguage"/>.</exception>
    public static SystemLanguage ParseName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        string trimmed = name.Trim();

        // Enum.TryParse would also take numbers such as "3".
        foreach (SystemLanguage language in Enum.GetValues<SystemLanguage>())
        {
            if (string.Equals(language.ToString(), trimmed, StringComparison.OrdinalIgnoreCase))
            {
                return language;
            }
        }

        throw new ArgumentException(
            $"\"{name}\" is not a language name. Use one of: {string.Join(", ", Enum.GetNames<SystemLanguage>())}.",
            nameof(name));
    }
}
