using System.Globalization;

namespace Cindervale.Platform.Portal;

/// <summary>How the portal's leaderboard writes a time.</summary>
public static class LeaderboardTime
{
    /// <summary>Characters enough for any time <see cref="TryFormat"/> writes.</summary>
    public const int MaxLength = 9;

    /// <summary>
    /// "mm:ss" from whole milliseconds (minutes wrap at 60, hours are dropped), followed for a
    /// <paramref name="decimalSize"/> of 1 to 3 by a point and that many leading digits of the fraction
    /// of a second. Anything under one second is "00:00".
    /// </summary>
    public static string Format(int milliseconds, int decimalSize)
    {
        Span<char> text = stackalloc char[MaxLength];
        TryFormat(milliseconds, decimalSize, text, out var written);
        return new string(text[..written]);
    }

    /// <summary>Writes what <see cref="Format"/> gives into <paramref name="destination"/>, allocating nothing.</summary>
    /// <returns>False, with nothing written, when <paramref name="destination"/> is shorter than the text.</returns>
    public static bool TryFormat(int milliseconds, int decimalSize, Span<char> destination, out int written)
    {
        if (milliseconds < 1000)
        {
            return Write(destination, "00:00", out written);
        }
        var minutes = milliseconds / 60_000 % 60;
        var seconds = milliseconds / 1000 % 60;
        var fraction = milliseconds % 1000;
        return decimalSize switch
        {
            1 => destination.TryWrite(CultureInfo.InvariantCulture, $"{minutes:00}:{seconds:00}.{fraction / 100}", out written),
            2 => destination.TryWrite(CultureInfo.InvariantCulture, $"{minutes:00}:{seconds:00}.{fraction / 10:00}", out written),
            3 => destination.TryWrite(CultureInfo.InvariantCulture, $"{minutes:00}:{seconds:00}.{fraction:000}", out written),
            _ => destination.TryWrite(CultureInfo.InvariantCulture, $"{minutes:00}:{seconds:00}", out written),
        };
    }

    private static bool Write(Span<char> destination, ReadOnlySpan<char> text, out int written)
    {
        written = text.TryCopyTo(destination) ? text.Length : 0;
        return written > 0;
    }
}
