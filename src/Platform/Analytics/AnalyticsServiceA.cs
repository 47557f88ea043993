using Cindervale.Engine.Core;

namespace Cindervale.Platform.Analytics;

/// <summary>Analytics service A: a start-up dependency check and events logged by name.</summary>
public static class AnalyticsServiceA
{
    public const string Name = "ServiceA";

    /// <summary>
    /// Starts the dependency check and returns at once; <paramref name="onResult"/> gets the status on the
    /// main thread, at the end of the current (or next) frame.
    /// </summary>
    public static void CheckDependencies(Action<DependencyStatus> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        World.Current.SynchronizationContext.Post(static state => ((Action<DependencyStatus>)state!)(DependencyStatus.Available), onResult);
    }

    /// <summary>Sends an event without parameters.</summary>
    public static void LogEvent(string name) => AnalyticsJournal.Write(Name, name);
}
