namespace Sources.Core.Save.Data;

/// <summary>
/// The stored form of a record's JSON: plain ASCII, every other character as "?". That includes the
/// characters the JSON writer escapes as \uXXXX (such as emoji or a non-breaking space), so the rule
/// does not depend on which characters the writer chooses to escape.
/// </summary>
internal static class AsciiJson
{
    private const int EscapeLength = 6;

    /// <summary>Turns the UTF-8 JSON in <paramref name="json"/> into its stored form in place; gives the new length, never longer.</summary>
    internal static int ToStoredForm(Span<byte> json)
    {
        var written = 0;
        for (var i = 0; i < json.Length;)
        {
            var next = json[i];
            if (next >= 0x80)
            {
                // One character, however many bytes it takes, is one "?".
                json[written++] = (byte)'?';
                i += SequenceLength(next);
                continue;
            }
            if (next != '\\' || i + 1 == json.Length)
            {
                json[written++] = next;
                i++;
                continue;
            }
            if (TryReadEscape(json, i, out var code) && code > 0x7F)
            {
                i += EscapeLength;
                // The two halves of a surrogate pair are one character, so one "?".
                if (char.IsHighSurrogate((char)code) && TryReadEscape(json, i, out var low) && char.IsLowSurrogate((char)low))
                {
                    i += EscapeLength;
                }
                json[written++] = (byte)'?';
                continue;
            }
            // Any other escape, "\\" included, stays whole so its second character is not read as a new escape.
            json[written++] = next;
            json[written++] = json[i + 1];
            i += 2;
        }
        return written;
    }

    private static int SequenceLength(byte lead) => lead switch
    {
        >= 0xF0 => 4,
        >= 0xE0 => 3,
        >= 0xC0 => 2,
        _ => 1,
    };

    private static bool TryReadEscape(ReadOnlySpan<byte> json, int start, out int code)
    {
        code = 0;
        if (start + EscapeLength > json.Length || json[start] != '\\' || json[start + 1] != 'u')
        {
            return false;
        }
        for (var i = start + 2; i < start + EscapeLength; i++)
        {
            var digit = HexValue(json[i]);
            if (digit < 0)
            {
                return false;
            }
            code = (code << 4) | digit;
        }
        return true;
    }

    private static int HexValue(byte digit) => digit switch
    {
        >= (byte)'0' and <= (byte)'9' => digit - '0',
        >= (byte)'a' and <= (byte)'f' => digit - 'a' + 10,
        >= (byte)'A' and <= (byte)'F' => digit - 'A' + 10,
        _ => -1,
    };
}
