using System.Collections.Concurrent;
using System.Text.Json;
using Cindervale.Engine.Core;
using Cindervale.Engine.Storage;

namespace Cindervale.Platform.Analytics;

/// <summary>
/// Where both analytics stand-ins send their events: one log line each and one JSON line
/// <c>{"service","name","time"}</c> appended to "analytics.jsonl" in the data folder (time: real seconds since start).
/// An event sent again (every checkpoint sends one) builds nothing: its log line is kept and its JSON line is
/// written into a reused buffer.
/// </summary>
internal static class AnalyticsJournal
{
    public const string FileName = "analytics.jsonl";

    // Events have a few fixed names; past this many the lines are built afresh rather than kept.
    private const int KeptLogLines = 256;

    private static readonly ConcurrentDictionary<(string Service, string Name), string> s_logLines = new();

    [ThreadStatic]
    private static ReusedJsonWriter? t_line;

    public static void Write(string service, string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var world = World.Current;
        world.Log.Info(LogLine(service, name));
        var path = world.App.DataFolder.GetFilePath(FileName);
        // A line the disk refuses is dropped whole, and said once until lines get in again.
        world.App.DataFolder.Files.Append(path, JsonLine(service, name, world.Time.RealTimeSinceStart), world.Log);
    }

    private static string LogLine(string service, string name) =>
        s_logLines.Count < KeptLogLines
            ? s_logLines.GetOrAdd((service, name), static key => Built(key.Service, key.Name))
            : s_logLines.TryGetValue((service, name), out var line) ? line : Built(service, name);

    private static string Built(string service, string name) => $"Analytics {service}: {name}";

    // What the serializer writes for { service, name, time }, and a line break.
    private static ReadOnlySpan<byte> JsonLine(string service, string name, float time)
    {
        var line = t_line ??= new ReusedJsonWriter(default);
        var writer = line.Start();
        writer.WriteStartObject();
        writer.WriteString("service"u8, service);
        writer.WriteString("name"u8, name);
        writer.WriteNumber("time"u8, time);
        writer.WriteEndObject();
        return line.Finish("\n"u8);
    }
}
