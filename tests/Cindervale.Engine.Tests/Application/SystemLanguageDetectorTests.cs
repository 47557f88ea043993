/*
 * Checks how the user's language is found, from a forced name or from the locale variables.
 * FromLocale maps one locale string, while Detect looks at the override first and then asks a
 * callback for each variable, which lets the tests supply an environment of their own.
 */
using Cindervale.Engine.Application;

namespace Cindervale.Engine.Tests.Application;

public sealed class SystemLanguageDetectorTests
{
    /// <summary>
    /// Only the code before "_", "-", "." or "@" counts, in any letter case. A missing, empty, C or
    /// POSIX locale means English, but a code that is not recognised gives Unknown.
    /// </summary>
    [Theory]
    [InlineData("ru_RU.UTF-8", SystemLanguage.Russian)]
    [InlineData("ru", SystemLanguage.Russian)]
    [InlineData("RU_ru", SystemLanguage.Russian)]
    [InlineData("en_US.UTF-8", SystemLanguage.English)]
    [InlineData("en_GB", SystemLanguage.English)]
    [InlineData("tr_TR.UTF-8", SystemLanguage.Turkish)]
    [InlineData("az_AZ.UTF-8", SystemLanguage.Azerbaijani)]
    [InlineData("uk_UA.UTF-8", SystemLanguage.Ukrainian)]
    [InlineData("de_DE@euro", SystemLanguage.German)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("nb_NO.UTF-8", SystemLanguage.Norwegian)]
    [InlineData("sr_RS@latin", SystemLanguage.SerboCroatian)]
    [InlineData("zh_CN.GB18030", SystemLanguage.Chinese)]
    [InlineData("C", SystemLanguage.English)]
    [InlineData("C.UTF-8", SystemLanguage.English)]
    [InlineData("POSIX", SystemLanguage.English)]
    [InlineData("", SystemLanguage.English)]
    [InlineData(null, SystemLanguage.English)]
    [InlineData("xx_YY.UTF-8", SystemLanguage.Unknown)]
    [InlineData("klingon", SystemLanguage.Unknown)]
    public void Locale_GivesTheLanguageOfItsCode(string? locale, SystemLanguage expected)
    {
        Assert.Equal(expected, SystemLanguageDetector.FromLocale(locale));
    }

    /// <summary>
    /// An empty variable counts as unset, so two empty strings fall through to LANG and give
    /// German.
    /// </summary>
    [Theory]
    [InlineData("tr_TR.UTF-8", "ru_RU.UTF-8", "de_DE.UTF-8", SystemLanguage.Turkish)]
    [InlineData(null, "ru_RU.UTF-8", "de_DE.UTF-8", SystemLanguage.Russian)]
    [InlineData("", "", "de_DE.UTF-8", SystemLanguage.German)]
    [InlineData(null, null, null, SystemLanguage.English)]
    public void Variables_AreReadAsLcAllThenLcMessagesThenLang(string? lcAll, string? lcMessages, string? lang, SystemLanguage expected)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };

        Assert.Equal(expected, SystemLanguageDetector.Detect(null, name => environment.GetValueOrDefault(name)));
    }

    /// <summary>
    /// Names match in any letter case and with spaces around them. Unknown is a valid choice and
    /// does not fall back to the German locale.
    /// </summary>
    [Theory]
    [InlineData("Russian", SystemLanguage.Russian)]
    [InlineData("turkish", SystemLanguage.Turkish)]
    [InlineData(" Azerbaijani ", SystemLanguage.Azerbaijani)]
    [InlineData("Unknown", SystemLanguage.Unknown)]
    public void Override_WinsOverTheLocale(string name, SystemLanguage expected)
    {
        Assert.Equal(expected, SystemLanguageDetector.Detect(name, _ => "de_DE.UTF-8"));
    }

    /// <summary>
    /// Enum parsing alone would accept "3" as a number, and "ru" is a locale code rather than a
    /// name, so both must be rejected.
    /// </summary>
    [Theory]
    [InlineData("Klingon")]
    [InlineData("3")]
    [InlineData("ru")]
    public void OverrideThatNamesNoLanguage_ThrowsListingTheNames(string name)
    {
        var error = Assert.Throws<ArgumentException>(() => SystemLanguageDetector.Detect(name, _ => null));

        Assert.Contains($"\"{name}\"", error.Message);
        Assert.Contains("Russian", error.Message);
    }
}
