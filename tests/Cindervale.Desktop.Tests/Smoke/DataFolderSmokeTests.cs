namespace Cindervale.Desktop.Tests.Smoke;

public sealed class DataFolderSmokeTests : IDisposable
{
    private readonly string home = Directory.CreateTempSubdirectory("cindervale-desktop-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    // A plain file where a folder should be: the game can neither create the folder nor write in it (even as root).
    [DisplayTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Game_ExitsWithCode2_NamingTheFolderAndTheOption_WhenTheDataFolderCannotBeMade(bool givenByOption)
    {
        using var display = XDisplay.Open();
        string blocker = Path.Combine(home, "data");
        File.WriteAllText(blocker, "");
        // Without the option the game falls back to $XDG_DATA_HOME/Cindervale, and GameRun points that into the blocker.
        string folder = Path.Combine(blocker, "Cindervale");
        string[] args = givenByOption ? ["--data-dir", folder, "--frames", "1"] : ["--frames", "1"];

        var run = GameRun.StartExpecting([$"\"{folder}\""], display.Name, home, args);

        Assert.True(run.ExitCode == 2, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Contains($"\"{folder}\"", run.Errors, StringComparison.Ordinal);
        Assert.Contains("--data-dir", run.Errors, StringComparison.Ordinal);
    }

    // Raw bytes cannot go through a .NET argument list, so a shell adds them: "data\377" is not UTF-8.
    [Theory]
    [InlineData("--data-dir", "data\\377")]
    [InlineData("--screenshot", "shot\\377.png")]
    public void PathThatIsNotUtf8_EndsTheStartWithCode2_AndNothingIsMade(string option, string printfName)
    {
        string[] wrapper = ["sh", "-c", $"exec \"$0\" \"$@\" --frames 1 {option} \"$(printf '%s/{printfName}' \"$HOME\")\""];

        var run = GameRun.StartWithin(wrapper, [], string.Empty, home);

        Assert.True(run.ExitCode == 2, $"exit code {run.ExitCode}\n{run.Errors}");
        Assert.Contains($"Cindervale: {option}: '{home}/", run.Errors, StringComparison.Ordinal);
        Assert.Contains("holds bytes that are not UTF-8", run.Errors, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFileSystemEntries(home));
    }
}
