/*
 * Checks the local leaderboard file: which submitted times it keeps, how it survives a new run,
 * and what happens to contents it cannot use. Each test starts a run on a temporary folder,
 * submits through boards made by Board, and compares the file's text after Compact has removed its
 * layout. Tests of bad contents write the file before the run starts, so that the run finds it
 * there.
 */
using Cindervale.Engine.Diagnostics;
using Cindervale.Platform.Portal;
using Cindervale.TestSupport;

namespace Cindervale.Platform.Tests.Portal;

public class PortalLeaderboardTests
{
    /// <summary>
    /// Each row lists submissions in order and the file they must leave. Lower is better, so 5000,
    /// 3000, 4000 keeps 3000. Negative, NaN and infinite times are ignored, while 0 is a valid time
    /// that 1 does not beat.
    /// </summary>
    public static TheoryData<(string Board, float Ms)[], string> Submissions => new()
    {
        { [("road", 5000f)], "{\"road\":5000}" },
        { [("road", 5000f), ("road", 3000f), ("road", 4000f)], "{\"road\":3000}" },
        { [("road", 5000f), ("tower", 9000f), ("road", 6000f), ("tower", 8000f)], "{\"road\":5000,\"tower\":8000}" },
        { [("road", 5000f), ("road", -2147483648f), ("road", float.NaN), ("road", float.PositiveInfinity)], "{\"road\":5000}" },
        { [("road", 0f), ("road", 1f)], "{\"road\":0}" },
    };

    [Theory]
    [MemberData(nameof(Submissions))]
    public void Submit_KeepsTheBestTimePerBoard(object submissions, string expected)
    {
        using var folder = new TempFolder();
        var run = new PortalRun(PortalMode.Local, folder.Path);
        run.Host.RunSeconds(1);

        // The parameter is declared as object, so the rows are cast back to their tuple array
        // here.
        foreach (var (board, ms) in ((string Board, float Ms)[])submissions)
        {
            Board(run, board).SubmitTime(ms);
        }

        Assert.Equal(expected, Compact(File.ReadAllText(folder.File(LocalLeaderboard.FileName))));
    }

    [Fact]
    public void Submit_InALaterRun_ComparesWithTheStoredBest()
    {
        using var folder = new TempFolder();
        var first = new PortalRun(PortalMode.Local, folder.Path);
        // No clock runs and nothing is flushed before the second run starts, so the submission
        // itself must have written the file.
        Board(first, "road").SubmitTime(4000f);

        var second = new PortalRun(PortalMode.Local, folder.Path);
        Board(second, "road").SubmitTime(4500f);
        Board(second, "tower").SubmitTime(7000f);

        Assert.Equal("{\"road\":4000,\"tower\":7000}", Compact(File.ReadAllText(folder.File(LocalLeaderboard.FileName))));
    }

    /// <summary>
    /// Broken JSON, an array, a board with a text value and a bare null are each refused as a whole
    /// file.
    /// </summary>
    [Theory]
    [InlineData("{\"road\": ")]
    [InlineData("[\"road\"]")]
    [InlineData("{\"road\": \"fast\"}")]
    [InlineData("null")]
    public void LeaderboardFileThatDoesNotParse_IsSetAside_AndAnEmptyBoardIsUsed(string contents)
    {
        using var folder = new TempFolder();
        var path = folder.File(LocalLeaderboard.FileName);
        File.WriteAllText(path, contents);

        var run = new PortalRun(PortalMode.Local, folder.Path);
        Board(run, "road").SubmitTime(9000f);

        // The refused text is kept unchanged under the new name, so a player's data can still be
        // looked at.
        Assert.Equal(contents, File.ReadAllText(path + ".corrupt"));
        Assert.Equal("{\"road\":9000}", Compact(File.ReadAllText(path)));
        Assert.Contains(run.Host.LogCapture.Messages(LogLevel.Warning), line => line.Contains(path + ".corrupt", StringComparison.Ordinal));
    }

    /// <summary>
    /// These values can be read as numbers, quoted NaN and infinity included, but are not
    /// durations. So just that entry is dropped, and "tower" in the same file survives.
    /// </summary>
    [Theory]
    [InlineData("\"NaN\"")]
    [InlineData("-1")]
    [InlineData("\"-Infinity\"")]
    public void StoredBestThatIsNotADuration_IsDroppedWithAWarning_SoTheBoardTakesNewTimes(string stored)
    {
        using var folder = new TempFolder();
        var path = folder.File(LocalLeaderboard.FileName);
        File.WriteAllText(path, $"{{\"road\": {stored}, \"tower\": 7000}}");

        var run = new PortalRun(PortalMode.Local, folder.Path);
        Board(run, "road").SubmitTime(9000f);

        Assert.Equal("{\"road\":9000,\"tower\":7000}", Compact(File.ReadAllText(path)));
        // With a predicate, Assert.Single demands exactly one matching warning.
        Assert.Single(run.Host.LogCapture.Messages(LogLevel.Warning), line => line.Contains("is not a duration; it was dropped", StringComparison.Ordinal));
    }

    [Fact]
    public void Submit_WhereNoPortalAnswers_StoresNothing()
    {
        using var folder = new TempFolder();
        var run = new PortalRun(PortalMode.None, folder.Path);

        Board(run, "road").SubmitTime(4000f);

        Assert.False(File.Exists(folder.File(LocalLeaderboard.FileName)));
    }

    [Fact]
    public void Submit_WithoutABoardName_LogsAnErrorAndStoresNothing()
    {
        using var folder = new TempFolder();
        var run = new PortalRun(PortalMode.Local, folder.Path);

        // An empty name is refused with a log entry, not an exception, so the game goes on.
        Board(run, "").SubmitTime(4000f);

        Assert.False(File.Exists(folder.File(LocalLeaderboard.FileName)));
        Assert.True(run.Host.LogCapture.HasErrors);
    }

    /// <summary>
    /// Makes a new component on each call, even for the same name. Repeated submissions to "road"
    /// therefore come from different components, and the best time has to be held by what they
    /// share.
    /// </summary>
    private static PortalLeaderboard Board(PortalRun run, string name)
    {
        var board = run.Host.World.CreateObject("board " + name).AddComponent<PortalLeaderboard>();
        board.BoardName = name;
        return board;
    }

    /// <summary>
    /// Parsing and writing again removes indentation but keeps the order of properties, so the
    /// comparisons also cover that order.
    /// </summary>
    private static string Compact(string json) => System.Text.Json.Nodes.JsonNode.Parse(json)!.ToJsonString();
}
