using System.Text;

namespace Sources.Core.Save.Data;

/// <summary>
/// The stored form of a record's JSON: plain ASCII, every other character as "?". That includes the
/// characters the JSON writer escapes as \uXXXX (such as emoji or a non-breaking space), so the rule
/// does not depend on which characters the writer chooses to escape.
/// </summary>
internal static class AsciiJson
{
    private const int EscapeLength = 6;

    internal static string ToStoredForm(string json)
    {
        var ascii = Encoding.ASCII.GetString(Encoding.ASCII.GetBytes(json));
        if (!ascii.Contains("\\u", StringComparison.Ordinal))
        {
            return ascii;
        }
        var result = new StringBuilder(ascii.Length);
        for (var i = 0; i < ascii.Length; i++)
        {
            if (ascii[i] != '\\' || i + 1 == ascii.Length)
            {
                result.Append(ascii[i]);
                continue;
            }
            if (TryReadEscape(ascii, i, out var code) && code > 0x7F)
            {
                i += EscapeLength - 1;
                // The two halves of a surrogate pair are one character, so one "?".
                if (char.IsHighSurrogate((char)code) && TryReadEscape(ascii, i + 1, out var low) && char.IsLowSurrogate((char)low))
                {
                    i += EscapeLength;
                }
                result.Append('?');
                continue;
            }
            // Any other escape, "\\" included, stays whole so its second character is not read as a new escape.
            result.Append(ascii, i, 2);
            i++;
        }
        return result.ToString();
    }

    private static bool TryReadEscape(string text, int start, out int code)
    {
        code = 0;
        return start + EscapeLength <= text.Length
            && text[start] == '\\'
            && text[start + 1] == 'u'
            && int.TryParse(text.AsSpan(start + 2, 4), System.Globalization.NumberStyles.AllowHexSpecifier, null, out code);
    }
}
