/*
 * Checks that both analytics services write to one journal in the data folder, one JSON object per
 * line, and what happens around that: logging, a journal that is a symbolic link, missing names
 * and the delayed dependency check. Tests report events through the services and then read the
 * file back.
 */
using System.Text.Json.Nodes;
using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;
using Cindervale.Platform.Analytics;

namespace Cindervale.Platform.Tests.Analytics;

public class AnalyticsTests
{
    [Fact]
    public void BothServices_AppendServiceNameAndTimeLines_AndLogEachEvent()
    {
        using var host = new HeadlessHost(frameSeconds: 0.5);
        // Two frames of 0.5 seconds put the clock at 1.0, the time expected in the first line.
        host.RunFrames(2);

        AnalyticsServiceB.Instance.ReportEvent("level_tower_12");
        AnalyticsServiceA.LogEvent("level_tower_12");

        var path = Path.Combine(host.DataFolderPath, AnalyticsJournal.FileName);
        var lines = File.ReadAllLines(path).Select(line => JsonNode.Parse(line)!).ToArray();
        Assert.Equal(2, lines.Length);
        Assert.Equal(("ServiceB", "level_tower_12", 1.0), ((string)lines[0]["service"]!, (string)lines[0]["name"]!, (double)lines[0]["time"]!));
        Assert.Equal(("ServiceA", "level_tower_12"), ((string)lines[1]["service"]!, (string)lines[1]["name"]!));
        // Each event adds one info message that contains its name, so two services give two
        // messages.
        Assert.Equal(2, host.LogCapture.Messages(LogLevel.Info).Count(line => line.Contains("level_tower_12", StringComparison.Ordinal)));
    }

    [Fact]
    public void AJournalThatIsALink_IsSetAsideUnfollowed_AndWhatItLeadsToStaysUnchanged()
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(host.DataFolderPath, AnalyticsJournal.FileName);
        // The data folder may not exist yet, as no event has been written, so it is created before
        // the files are placed in it.
        var outside = Path.Combine(Directory.CreateDirectory(host.DataFolderPath).FullName, "outside.txt");
        File.WriteAllText(outside, "not the game's\n");
        File.CreateSymbolicLink(path, outside);

        AnalyticsServiceA.LogEvent("level_road_1");
        AnalyticsServiceB.Instance.ReportEvent("level_road_1");

        Assert.Equal("not the game's\n", File.ReadAllText(outside));
        // The link itself was renamed and still points outside; its target was neither moved nor
        // written to.
        Assert.Equal(outside, new FileInfo(path + ".corrupt").LinkTarget);
        Assert.Equal(["ServiceA", "ServiceB"], File.ReadAllLines(path).Select(line => (string)JsonNode.Parse(line)!["service"]!));
        // Only the first event meets the link. The second finds the fresh regular file, so there
        // is one warning for two events.
        Assert.Single(host.LogCapture.Messages(LogLevel.Warning), line => line.Contains("symbolic link", StringComparison.Ordinal));
    }

    // The line is written field by field at every checkpoint; it must read as the serializer writes it.
    [Theory]
    [InlineData("level_road_3", 0.02)]
    [InlineData("<tag> & \"quoted\" é \\ ✓", 123.456)]
    [InlineData("ad_any", 1e-7)]
    public void JournalLine_IsTheSerializersLine(string name, double time)
    {
        using var host = new HeadlessHost(frameSeconds: time);
        host.RunFrames(1);

        AnalyticsServiceA.LogEvent(name);

        // The comparison is by text, so the order service, name, time matters, and so do the
        // serializer's escapes for characters such as "<" and "é" and its exponent form for 1e-7.
        var expected = System.Text.Json.JsonSerializer.Serialize(new { service = AnalyticsServiceA.Name, name, time = host.World.Time.RealTimeSinceStart });
        Assert.Equal([expected], File.ReadAllLines(Path.Combine(host.DataFolderPath, AnalyticsJournal.FileName)));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void Event_WithoutAName_Throws(string? name)
    {
        using var host = new HeadlessHost();
        // ThrowsAny also accepts derived types, since null may raise ArgumentNullException and an
        // empty name a plain ArgumentException.
        Assert.ThrowsAny<ArgumentException>(() => AnalyticsServiceA.LogEvent(name!));
    }

    [Fact]
    public void DependencyCheck_AnswersLaterOnTheMainThread()
    {
        using var host = new HeadlessHost();
        var results = new List<(DependencyStatus Status, int Thread)>();

        AnalyticsServiceA.CheckDependencies(status => results.Add((status, Environment.CurrentManagedThreadId)));
        // The callback must not run inside CheckDependencies; it comes with the next frame, on the
        // thread that runs the frames.
        Assert.Empty(results);

        host.RunFrames(1);
        Assert.Equal(new[] { (DependencyStatus.Available, Environment.CurrentManagedThreadId) }, results);
    }
}
