using System.Text;

namespace Cindervale.Desktop.Text;

/// <summary>
/// The codepoints baked into the font atlas. raylib only draws glyphs it was given at load time,
/// so the set covers the game's languages and every character of the texts handed in.
/// </summary>
public static class GlyphSet
{
    // Turkish and Azerbaijani letters outside Latin-1: ğ Ğ ı İ ş Ş ə Ə.
    private static readonly int[] TurkicLetters = [0x011E, 0x011F, 0x0130, 0x0131, 0x015E, 0x015F, 0x018F, 0x0259];

    // Dashes, typographic quotes, ellipsis, numero sign, bullet and a few currency signs used in prices.
    private static readonly int[] Punctuation = [0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2116, 0x20AC, 0x20BA, 0x20BD];

    /// <summary>Sorted, distinct codepoints: printable ASCII, Latin-1, Cyrillic, the Turkic letters, punctuation, plus those of <paramref name="texts"/>.</summary>
    public static int[] Build(IEnumerable<string> texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        var set = new SortedSet<int>();
        AddRange(set, 0x20, 0x7E);
        AddRange(set, 0xA0, 0xFF);
        AddRange(set, 0x0400, 0x045F);
        set.UnionWith(TurkicLetters);
        set.UnionWith(Punctuation);
        foreach (var text in texts)
        {
            foreach (var rune in (text ?? string.Empty).EnumerateRunes())
            {
                if (!Rune.IsControl(rune))
                {
                    set.Add(rune.Value);
                }
            }
        }

        return [.. set];
    }

    private static void AddRange(SortedSet<int> set, int first, int last)
    {
        for (var codepoint = first; codepoint <= last; codepoint++)
        {
            set.Add(codepoint);
        }
    }
}
