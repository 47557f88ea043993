namespace Cindervale.Platform.Portal;

/// <summary>How the portal's leaderboard writes a time.</summary>
public static class LeaderboardTime
{
    /// <summary>
    /// "mm:ss" from whole milliseconds (minutes wrap at 60, hours are dropped), followed for a
    /// <paramref name="decimalSize"/> of 1 to 3 by a point and that many leading digits of the fraction
    /// of a second. Anything under one second is "00:00".
    /// </summary>
    public static string Format(int milliseconds, int decimalSize)
    {
        if (milliseconds < 1000)
        {
            return "00:00";
        }
        var minutes = milliseconds / 60_000 % 60;
        var seconds = milliseconds / 1000 % 60;
        var fraction = milliseconds % 1000;
        return decimalSize switch
        {
            1 => $"{minutes:00}:{seconds:00}.{fraction / 100}",
            2 => $"{minutes:00}:{seconds:00}.{fraction / 10:00}",
            3 => $"{minutes:00}:{seconds:00}.{fraction:000}",
            _ => $"{minutes:00}:{seconds:00}",
        };
    }
}
