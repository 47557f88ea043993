/*
 * Checks which code points GlyphSet.Build returns, both from an empty text list and from texts
 * with letters of their own.
 */
using Cindervale.Desktop.Text;

namespace Cindervale.Desktop.Tests.Text;

public sealed class GlyphSetTests
{
    [Theory]
    [InlineData("A")]
    [InlineData("я")]
    [InlineData("Ё")]
    [InlineData("ğ")]
    [InlineData("İ")]
    [InlineData("ı")]
    [InlineData("ş")]
    [InlineData("ə")]
    [InlineData("Ə")]
    [InlineData("ç")]
    [InlineData("Ü")]
    [InlineData("—")]
    [InlineData("«")]
    public void Build_CoversTheGameLanguages_WithoutAnyText(string letter)
    {
        Assert.Contains(char.ConvertToUtf32(letter, 0), GlyphSet.Build([]));
    }

    [Fact]
    public void Build_AddsTheLettersOfTheTexts_SortedOnce_AndSkipsControlCharacters()
    {
        var glyphs = GlyphSet.Build(["中文\n中", "ﬁ\t"]);

        Assert.Contains('中', glyphs);
        Assert.Contains('文', glyphs);
        Assert.Contains('ﬁ', glyphs);
        Assert.DoesNotContain('\n', glyphs);
        Assert.DoesNotContain('\t', glyphs);
        // Comparing the result with its own sorted, distinct copy checks order and uniqueness
        // together; '中' occurs twice in the input, so a kept repeat would fail.
        Assert.Equal(glyphs.Order().Distinct(), glyphs);
    }
}
