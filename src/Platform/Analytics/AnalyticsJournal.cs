using System.Text.Json;
using Cindervale.Engine.Core;
using Cindervale.Platform.StandIns;

namespace Cindervale.Platform.Analytics;

/// <summary>
/// Where both analytics stand-ins send their events: one log line each and, once a data folder is given,
/// one JSON line <c>{"service","name","time"}</c> appended to "analytics.jsonl" (time: real seconds since start).
/// </summary>
public sealed class AnalyticsJournal
{
    public const string FileName = "analytics.jsonl";

    private static readonly PerWorld<AnalyticsJournal> s_journals = new(world => new AnalyticsJournal(world, null));

    private readonly World _world;

    private AnalyticsJournal(World world, string? dataFolder)
    {
        _world = world;
        FilePath = dataFolder is null ? null : Path.Combine(dataFolder, FileName);
    }

    /// <summary>The file events go to, or null while only the log hears them.</summary>
    public string? FilePath { get; }

    /// <summary>Makes the events of <paramref name="world"/> go to "analytics.jsonl" in <paramref name="dataFolder"/>.</summary>
    public static AnalyticsJournal Open(World world, string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        var journal = new AnalyticsJournal(world, Path.GetFullPath(dataFolder));
        if (!s_journals.TryAdd(world, journal))
        {
            throw new InvalidOperationException("This world's analytics journal is already open (or an event was sent before it was opened): open it once, at start-up, before any event.");
        }
        return journal;
    }

    internal static AnalyticsJournal For(World world) => s_journals.Get(world);

    internal void Write(string service, string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _world.Log.Info($"Analytics {service}: {name}");
        if (FilePath is null)
        {
            return;
        }
        var line = JsonSerializer.Serialize(new { service, name, time = _world.Time.RealTimeSinceStart });
        try
        {
            StandInFiles.AppendLine(FilePath, line);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _world.Log.Error($"Analytics event {name} could not be written to {FilePath}: {error.Message}");
        }
    }
}
