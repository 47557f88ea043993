using Cindervale.Engine.UI;
using Raylib_cs;

namespace Cindervale.Desktop.Ui;

/// <summary>
/// One label's text broken into lines for its box: decoded once per text, measured with the font's
/// advances and re-wrapped only when the text, size, width or font changes, so steady labels cost
/// nothing to lay out.
/// </summary>
internal sealed class TextLayout
{
    private int[] codepoints = new int[32];
    private int[] lineStarts = new int[4];
    private int[] lineLengths = new int[4];
    private float[] lineWidths = new float[4];
    private int textVersion = -1;
    private float size = float.NaN;
    private float wrapWidth = float.NaN;
    private int fontVersion = -1;

    public int LineCount { get; private set; }

    /// <summary>Lays out the text of <paramref name="label"/> at <paramref name="fontSize"/> pixels, wrapping at <paramref name="width"/> (infinite for no wrap).</summary>
    /// <returns>True when the text changed, so its letters may need baking.</returns>
    public bool Update(Label label, float fontSize, float width, Font font, int version)
    {
        var textChanged = label.TextVersion != textVersion;
        if (!textChanged && fontSize == size && width == wrapWidth && version == fontVersion)
        {
            return false;
        }

        if (textChanged)
        {
            Decode(label.Characters);
            textVersion = label.TextVersion;
        }

        size = fontSize;
        wrapWidth = width;
        fontVersion = version;
        Wrap(font, width);
        if (LineCount > 1 && float.IsFinite(width) && LayoutMath.HorizontalFraction(label.Alignment) == 0.5f)
        {
            Balance(font);
        }

        return textChanged;
    }

    public ReadOnlySpan<int> Codepoints => codepoints.AsSpan(0, CodepointCount);

    public int CodepointCount { get; private set; }

    public ReadOnlySpan<int> Line(int index) => codepoints.AsSpan(lineStarts[index], lineLengths[index]);

    public float LineWidth(int index) => lineWidths[index];

    private void Decode(ReadOnlySpan<char> value)
    {
        CodepointCount = 0;
        foreach (var rune in value.EnumerateRunes())
        {
            if (CodepointCount == codepoints.Length)
            {
                Array.Resize(ref codepoints, codepoints.Length * 2);
            }

            codepoints[CodepointCount++] = rune.Value;
        }
    }

    /// <summary>
    /// Narrows a centred text's wrap to the least width that keeps its line count, so its lines come out about
    /// even and no word is left alone on the last one.
    /// </summary>
    private void Balance(Font font)
    {
        var lines = LineCount;
        var fits = wrapWidth;
        var tooNarrow = 0f;

        // Half a pixel is as close as the eye can tell.
        while (fits - tooNarrow > 0.5f)
        {
            var middle = (fits + tooNarrow) / 2f;
            Wrap(font, middle);
            if (LineCount == lines)
            {
                fits = middle;
            }
            else
            {
                tooNarrow = middle;
            }
        }

        Wrap(font, fits);
    }

    // Greedy word wrap: a line breaks at the last space that keeps it inside the width, or at a newline.
    private unsafe void Wrap(Font font, float wrapAt)
    {
        LineCount = 0;
        var scale = size / font.BaseSize;
        var start = 0;
        var width = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        for (var i = 0; i < CodepointCount; i++)
        {
            var codepoint = codepoints[i];
            if (codepoint == '\n')
            {
                AddLine(start, i - start, width);
                start = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }

            var advance = Advance(font, codepoint) * scale;
            if (codepoint == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            else if (width + advance > wrapAt && lastSpace > start)
            {
                AddLine(start, lastSpace - start, widthAtSpace);
                width -= widthAtSpace + (Advance(font, ' ') * scale);
                start = lastSpace + 1;
                lastSpace = -1;
            }

            width += advance;
        }

        AddLine(start, CodepointCount - start, width);
    }

    private static unsafe float Advance(Font font, int codepoint)
    {
        var index = Raylib.GetGlyphIndex(font, codepoint);
        var advance = font.Glyphs[index].AdvanceX;
        return advance != 0 ? advance : font.Recs[index].Width;
    }

    private void AddLine(int start, int length, float width)
    {
        if (LineCount == lineStarts.Length)
        {
            Array.Resize(ref lineStarts, LineCount * 2);
            Array.Resize(ref lineLengths, LineCount * 2);
            Array.Resize(ref lineWidths, LineCount * 2);
        }

        lineStarts[LineCount] = start;
        lineLengths[LineCount] = length;
        lineWidths[LineCount] = width;
        LineCount++;
    }
}
