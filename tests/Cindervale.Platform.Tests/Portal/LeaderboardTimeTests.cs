/*
 * Checks the text made from a time in milliseconds, both as a returned string and as characters
 * written into a caller's buffer, which must agree.
 */
using Cindervale.Platform.Portal;

namespace Cindervale.Platform.Tests.Portal;

public class LeaderboardTimeTests
{
    /// <summary>
    /// Fraction digits are cut, not rounded: 61 099 ms with one digit gives .0. Sizes outside 1 to
    /// 3 drop the fraction, and an hour wraps to zero minutes.
    /// </summary>
    [Theory]
    // The speedrun timer's table: 83 456 ms and 999 ms for each decimal size.
    [InlineData(83_456, 1, "01:23.4")]
    [InlineData(83_456, 2, "01:23.45")]
    [InlineData(83_456, 3, "01:23.456")]
    [InlineData(83_456, 0, "01:23")]
    [InlineData(83_456, 4, "01:23")]
    [InlineData(83_456, -1, "01:23")]
    [InlineData(999, 1, "00:00")]
    [InlineData(999, 2, "00:00")]
    [InlineData(999, 3, "00:00")]
    [InlineData(999, 7, "00:00")]
    // Edges: the first whole second, wrapping minutes, dropped digits, nothing below one second.
    [InlineData(1000, 3, "00:01.000")]
    [InlineData(3_600_000, 3, "00:00.000")]
    [InlineData(3_599_999, 3, "59:59.999")]
    [InlineData(61_099, 2, "01:01.09")]
    [InlineData(61_099, 1, "01:01.0")]
    [InlineData(0, 3, "00:00")]
    [InlineData(-1500, 3, "00:00")]
    [InlineData(int.MinValue, 3, "00:00")]
    public void Format_WritesMinutesSecondsAndLeadingFractionDigits(int milliseconds, int decimalSize, string expected)
    {
        Assert.Equal(expected, LeaderboardTime.Format(milliseconds, decimalSize));
        var buffer = new char[LeaderboardTime.MaxLength];
        Assert.True(LeaderboardTime.TryFormat(milliseconds, decimalSize, buffer, out var written));
        // Just the first written characters count, since the buffer may be longer than the text.
        Assert.Equal(expected, new string(buffer, 0, written));
    }

    /// <summary>
    /// Each buffer is one character short: "01:23.456" needs 9 and "00:00" needs 5.
    /// </summary>
    [Theory]
    [InlineData(83_456, 3, 8)]
    [InlineData(999, 3, 4)]
    public void TryFormat_RefusesABufferTooShortForTheText(int milliseconds, int decimalSize, int length) =>
        Assert.False(LeaderboardTime.TryFormat(milliseconds, decimalSize, new char[length], out _));
}
