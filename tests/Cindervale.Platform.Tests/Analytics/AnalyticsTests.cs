using System.Text.Json.Nodes;
using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;
using Cindervale.Platform.Analytics;
using Cindervale.Platform.Tests.StandIns;

namespace Cindervale.Platform.Tests.Analytics;

public class AnalyticsTests
{
    [Fact]
    public void BothServices_AppendServiceNameAndTimeLines_AndLogEachEvent()
    {
        using var folder = new TempFolder();
        var host = new HeadlessHost(frameSeconds: 0.5);
        AnalyticsJournal.Open(host.World, folder.Path);
        host.RunFrames(2);

        AnalyticsServiceB.Instance.ReportEvent("level_tower_12");
        AnalyticsServiceA.LogEvent("level_tower_12");

        var lines = File.ReadAllLines(folder.File(AnalyticsJournal.FileName)).Select(line => JsonNode.Parse(line)!).ToArray();
        Assert.Equal(2, lines.Length);
        Assert.Equal(("ServiceB", "level_tower_12", 1.0), ((string)lines[0]["service"]!, (string)lines[0]["name"]!, (double)lines[0]["time"]!));
        Assert.Equal(("ServiceA", "level_tower_12"), ((string)lines[1]["service"]!, (string)lines[1]["name"]!));
        Assert.Equal(2, host.LogCapture.Messages(LogLevel.Info).Count(line => line.Contains("level_tower_12", StringComparison.Ordinal)));
    }

    [Fact]
    public void WithoutAJournal_EventsOnlyGoToTheLog()
    {
        var host = new HeadlessHost();

        AnalyticsServiceB.Instance.ReportEvent("ad_any");

        Assert.Contains(host.LogCapture.Messages(LogLevel.Info), line => line.Contains("ad_any", StringComparison.Ordinal));
    }

    [Fact]
    public void OpenAfterAnEvent_Throws()
    {
        using var folder = new TempFolder();
        var host = new HeadlessHost();
        AnalyticsServiceA.LogEvent("ad_any");

        Assert.Throws<InvalidOperationException>(() => AnalyticsJournal.Open(host.World, folder.Path));
    }

    [Fact]
    public void DependencyCheck_AnswersLaterOnTheMainThread()
    {
        var host = new HeadlessHost();
        var results = new List<(DependencyStatus Status, int Thread)>();

        AnalyticsServiceA.CheckDependencies(status => results.Add((status, Environment.CurrentManagedThreadId)));
        Assert.Empty(results);

        host.RunFrames(1);
        Assert.Equal(new[] { (DependencyStatus.Available, Environment.CurrentManagedThreadId) }, results);
    }
}
