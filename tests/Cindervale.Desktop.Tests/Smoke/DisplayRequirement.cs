namespace Cindervale.Desktop.Tests.Smoke;

/// <summary>Whether tests that draw may be skipped: only off CI, and only when there is neither a display nor Xvfb.</summary>
internal static class DisplayRequirement
{
    public static string? SkipReason
    {
        get
        {
            var ci = string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
            return ci ? null : XDisplay.Unavailable;
        }
    }
}
