using System.Text.Json;
using Cindervale.Engine.Core;
using Cindervale.Platform.StandIns;

namespace Cindervale.Platform.Analytics;

/// <summary>
/// Where both analytics stand-ins send their events: one log line each and one JSON line
/// <c>{"service","name","time"}</c> appended to "analytics.jsonl" in the data folder (time: real seconds since start).
/// </summary>
internal static class AnalyticsJournal
{
    public const string FileName = "analytics.jsonl";

    public static void Write(string service, string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var world = World.Current;
        world.Log.Info($"Analytics {service}: {name}");
        var path = world.App.DataFolder.GetFilePath(FileName);
        var line = JsonSerializer.Serialize(new { service, name, time = world.Time.RealTimeSinceStart });
        // A line the disk refuses is dropped whole, and said once until lines get in again.
        StandInFiles.AppendLine(world, path, line);
    }
}
