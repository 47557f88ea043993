/*
 * Starts the analytics dependency check when the component starts and receives the outcome through
 * a stored callback, which only writes to the log: an info line when the status is Available, an
 * error otherwise.
 */
using Cindervale.Engine.Core;
using Cindervale.Platform.Analytics;

namespace Tarnveld;

/// <summary>Runs analytics service A's start-up check and logs its result; nothing waits for it.</summary>
public sealed class FirebaseInitializator : Component
{
    private readonly Action<DependencyStatus> _onChecked;

    public FirebaseInitializator()
    {
        _onChecked = OnDependenciesChecked;
    }

    internal void OnDependenciesChecked(DependencyStatus status)
    {
        var service = AnalyticsServiceA.Name;
        if (status == DependencyStatus.Available)
        {
            Log.Info("Availalbe " + service.ToLowerInvariant() + " initialize");
            return;
        }
        // Every status other than Available ends here, and its name in the message tells which one
        // it was.
        Log.Error("Could not resolve all " + service + " " + string.Format(System.Globalization.CultureInfo.InvariantCulture, "dependencies: {0}", status));
    }

    protected override void Start() => AnalyticsServiceA.CheckDependencies(_onChecked);
}
