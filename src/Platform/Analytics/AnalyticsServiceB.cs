using Cindervale.Engine.Core;

namespace Cindervale.Platform.Analytics;

/// <summary>Analytics service B, reached through its shared <see cref="Instance"/>.</summary>
public sealed class AnalyticsServiceB
{
    public const string Name = "ServiceB";

    private AnalyticsServiceB()
    {
    }

    public static AnalyticsServiceB Instance { get; } = new();

    /// <summary>Sends an event without parameters, for the world running on this thread.</summary>
    public void ReportEvent(string name) => AnalyticsJournal.Write(Name, name);
}
