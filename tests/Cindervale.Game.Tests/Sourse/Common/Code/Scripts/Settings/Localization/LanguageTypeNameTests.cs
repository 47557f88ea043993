/*
 * Checks that LanguageTypeName.TryParse accepts the exact name of a LanguageType value and refuses
 * near misses.
 */
using Tarnveld;

namespace Cindervale.Game.Tests.Sourse.Common.Code.Scripts.Settings.Localization;

public class LanguageTypeNameTests
{
    [Theory]
    [InlineData(LanguageType.Ru)]
    [InlineData(LanguageType.En)]
    [InlineData(LanguageType.Tr)]
    [InlineData(LanguageType.Az)]
    public void EachName_ReadsBackToItsValue(LanguageType type)
    {
        Assert.True(LanguageTypeName.TryParse(type.ToString(), out var parsed));
        Assert.Equal(type, parsed);
    }

    /// <summary>
    /// Enum.TryParse on its own would accept " Ru", "2", "7" and "Ru,En", so putting it in place of
    /// the stricter check fails here.
    /// </summary>
    [Theory]
    [InlineData("ru")]
    [InlineData("RU")]
    [InlineData(" Ru")]
    [InlineData("Ru ")]
    [InlineData("2")]
    [InlineData("7")]
    [InlineData("Ru,En")]
    [InlineData("")]
    [InlineData(null)]
    public void AnythingButAnExactName_IsRefused(string? name) =>
        Assert.False(LanguageTypeName.TryParse(name, out _));
}
