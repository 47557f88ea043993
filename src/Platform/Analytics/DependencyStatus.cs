namespace Cindervale.Platform.Analytics;

/// <summary>The result of service A's start-up dependency check.</summary>
public enum DependencyStatus
{
    Available = 0,
    UnavailableOther = 1,
}
