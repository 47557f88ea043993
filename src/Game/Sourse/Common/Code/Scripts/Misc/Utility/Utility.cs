using System.Globalization;

namespace Tarnveld.Sourse.Common.Code.Scripts.Misc.Utility;

/// <summary>Small text helpers for the CSV readers.</summary>
public static class Utility
{
    /// <summary>A copy of <paramref name="source"/> with its first character upper-cased by the current culture; empty for a missing or empty text.</summary>
    public static string ToUpperFirstLetter(string? source)
    {
        if (string.IsNullOrEmpty(source))
        {
            return string.Empty;
        }
        return char.ToUpper(source[0], CultureInfo.CurrentCulture) + source[1..];
    }
}
