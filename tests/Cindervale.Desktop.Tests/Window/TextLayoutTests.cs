/*
 * Checks how a label's text is broken into lines and measured, and how the font atlas grows,
 * against a real raylib window and a real font. Each test passes its body to WithFont, which runs
 * it through the window fixture with a freshly loaded HostFont and disposes that font afterwards.
 * A body then calls Update on a TextLayout and reads the result back through LineCount, Line and
 * LineWidth. Lines come out as code points, so Decode turns them into strings for comparison.
 */
using Cindervale.Desktop.Tests.Smoke;
using Cindervale.Desktop.Text;
using Cindervale.Desktop.Ui;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.UI;
using Raylib_cs;

namespace Cindervale.Desktop.Tests.Window;

[Collection(DisplayCollection.Name)]
public sealed class TextLayoutTests(RaylibWindowFixture window)
{
    /// <summary>
    /// The same size goes to the layout and to raylib's measuring, otherwise the widths compared
    /// below would not be in the same scale.
    /// </summary>
    private const float Size = 24f;

    /// <summary>
    /// Each newline ends a line, so two in a row leave an empty line between the words. A word
    /// wider than the limit is kept whole, as in the 40 row, and an infinite width never wraps.
    /// </summary>
    [DisplayTheory]
    [InlineData("Salam dünya", 10000f, new[] { "Salam dünya" })]
    [InlineData("Привет мир и всё", 120f, new[] { "Привет", "мир и всё" })]
    [InlineData("one\n\ntwo", 10000f, new[] { "one", "", "two" })]
    [InlineData("Unbreakablewordthatislong x", 40f, new[] { "Unbreakablewordthatislong", "x" })]
    [InlineData("ğ ı ş ç ö ü ə", float.PositiveInfinity, new[] { "ğ ı ş ç ö ü ə" })]
    public void Update_BreaksLinesAtSpacesAndNewlines_WithinTheWidth(string text, float width, string[] expected)
    {
        WithFont(font =>
        {
            var layout = new TextLayout();

            layout.Update(new Label { Text = text }, Size, width, font.Font, font.Version);

            var lines = Enumerable.Range(0, layout.LineCount).Select(i => Decode(layout.Line(i))).ToArray();
            Assert.Equal(expected, lines);
            for (var i = 0; i < layout.LineCount; i++)
            {
                // Only a line without a space may exceed the width, because there was nowhere to
                // break it.
                Assert.True(layout.LineWidth(i) <= width || !lines[i].Contains(' '), $"line {i} is {layout.LineWidth(i)} wide");
            }
        });
    }

    /// <summary>Wrapped just wide enough for all but the last word, a left-aligned text leaves that word alone; a centred one evens its lines.</summary>
    [DisplayTheory]
    [InlineData("More courses from the makers of Cindervale are on the way.")]
    [InlineData("Новые трассы от создателей Cindervale уже на подходе.")]
    [InlineData("Süre, başlangıçtan çıktığın andan bitişe varana kadar ölçülür. Modu değiştirince başlangıca dönersin.")]
    public void Update_EvensTheLinesOfACentredText_SoNoWordEndsAlone(string text)
    {
        WithFont(font =>
        {
            var lastSpace = text.LastIndexOf(' ');
            // The width fits everything before the last space plus one pixel of slack, so the
            // left-aligned layout has to push just the last word onto the next line.
            var width = Raylib.MeasureTextEx(font.Font, text[..lastSpace], Size, 0f).X + 1f;
            var left = new TextLayout();
            left.Update(new Label { Text = text }, Size, width, font.Font, font.Version);
            Assert.Equal(text[(lastSpace + 1)..], Decode(left.Line(left.LineCount - 1)));

            var centred = new TextLayout();
            centred.Update(new Label { Text = text, Alignment = TextAnchor.MiddleCenter }, Size, width, font.Font, font.Version);

            var lines = Enumerable.Range(0, centred.LineCount).Select(i => Decode(centred.Line(i))).ToArray();
            // Evening out may move words between lines but must not add a line.
            Assert.Equal(left.LineCount, centred.LineCount);
            Assert.Contains(' ', lines[^1]);
            Assert.Equal(text, string.Join(' ', lines));
            var widths = Enumerable.Range(0, centred.LineCount).Select(centred.LineWidth).ToArray();
            // No line may pass the limit, and the shortest must be more than half as wide as the
            // longest.
            Assert.True(widths.Max() <= width && widths.Max() - widths.Min() < widths.Max() / 2f, $"lines of {string.Join(", ", widths)} in {width}");
        });
    }

    [DisplayTheory]
    [InlineData("Cindervale")]
    [InlineData("Музыка / Müzik")]
    public void LineWidth_MatchesRaylibsOwnMeasure(string text)
    {
        WithFont(font =>
        {
            var layout = new TextLayout();

            layout.Update(new Label { Text = text }, Size, float.PositiveInfinity, font.Font, font.Version);

            // Spacing is 0 in raylib's call, and half a pixel is allowed for rounding.
            Assert.Equal(Raylib.MeasureTextEx(font.Font, text, Size, 0f).X, layout.LineWidth(0), 0.5f);
        });
    }

    [DisplayTheory]
    [InlineData("Merhaba", false, false)]
    [InlineData("Salam", false, true)]
    [InlineData("Merhaba", true, false)]
    [InlineData("01:23.456", true, true)]
    public void Update_ReportsANewText_OnlyWhenTheLabelsTextChanges(string next, bool fromBuffer, bool expectChanged)
    {
        WithFont(font =>
        {
            var layout = new TextLayout();
            var label = new Label();
            label.SetText("Merhaba");
            // This first Update makes "Merhaba" the known text. The second call uses width 200
            // instead of 100, so a true result has to come from the text and not from the new
            // width.
            layout.Update(label, Size, 100f, font.Font, font.Version);

            if (fromBuffer)
            {
                label.SetText(next.ToCharArray());
            }
            else
            {
                label.Text = next;
            }
            var changed = layout.Update(label, Size, 200f, font.Font, font.Version);

            Assert.Equal(expectChanged, changed);
            Assert.Equal(next, Decode(layout.Line(0)));
        });
    }

    [DisplayFact]
    public void Cover_RebakesTheAtlasOnce_ForALetterOutsideTheSet()
    {
        WithFont(font =>
        {
            var omega = new[] { (int)'Ω' };

            font.Cover(omega);
            font.Cover(omega);

            // Two calls with the same letter leave the version at 1, so the second found it
            // already covered.
            Assert.Equal(1, font.Version);
            // Raylib hands back a fallback glyph for a missing code point, so comparing the value
            // proves the letter itself was baked.
            Assert.Equal('Ω', Raylib.GetGlyphInfo(font.Font, 'Ω').Value);
        });
    }

    private void WithFont(Action<HostFont> test) => window.Run(() =>
    {
        using var font = HostFont.Load(new Log(), []);
        // The built-in fallback font would make the Cyrillic and Turkish rows meaningless, so the
        // test stops here with a hint on what to install.
        Assert.False(font.IsBuiltIn, "these tests need DejaVu Sans (fonts-dejavu-core) or another TrueType font with Cyrillic letters");
        test(font);
    });

    private static string Decode(ReadOnlySpan<int> codepoints)
    {
        var text = new System.Text.StringBuilder();
        foreach (var codepoint in codepoints)
        {
            // A code point above U+FFFF becomes two chars here, which a plain cast to char would
            // lose.
            text.Append(char.ConvertFromUtf32(codepoint));
        }

        return text.ToString();
    }
}
