/*
 * Covers choosing the data folder, proving it can be written to, and building file paths inside
 * it. Resolve takes its environment as a function, so the tests pass their own variables and leave
 * the real process environment alone. Tests that touch the disk work under a temporary folder.
 */
using Cindervale.Engine.Storage;
using Cindervale.TestSupport;

namespace Cindervale.Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// An empty value counts as unset and falls through to the next source. A relative XDG path is
    /// skipped in favour of HOME. The option and the variable are used as they are, while the XDG
    /// and HOME paths get the Cindervale folder added.
    /// </summary>
    [Theory]
    [InlineData("/opt/given", "/env/data", "/xdg", "/home/p", "/opt/given")]
    [InlineData(null, "/env/data", "/xdg", "/home/p", "/env/data")]
    [InlineData("", "/env/data", "/xdg", "/home/p", "/env/data")]
    [InlineData(null, null, "/xdg", "/home/p", "/xdg/Cindervale")]
    [InlineData(null, "", "/xdg", "/home/p", "/xdg/Cindervale")]
    [InlineData(null, null, null, "/home/p", "/home/p/.local/share/Cindervale")]
    [InlineData(null, null, "", "/home/p", "/home/p/.local/share/Cindervale")]
    [InlineData(null, null, "relative/xdg", "/home/p", "/home/p/.local/share/Cindervale")]
    public void Resolve_TakesOptionThenVariableThenXdgThenHome(string? option, string? variable, string? xdg, string? home, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            [DataFolder.EnvironmentVariable] = variable,
            ["XDG_DATA_HOME"] = xdg,
            ["HOME"] = home,
        };

        DataFolder folder = DataFolder.Resolve(option, name => environment.GetValueOrDefault(name));

        Assert.Equal(expected, folder.Path);
    }

    [Fact]
    public void RelativeOption_IsMadeAbsolute()
    {
        DataFolder folder = DataFolder.Resolve("saves", _ => null);

        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), folder.Path);
    }

    [Fact]
    public void EnsureWritable_CreatesMissingFolders_AndLeavesNoProbeBehind()
    {
        var folder = new DataFolder(Path.Combine(_temp.Path, "a", "b"));

        folder.EnsureWritable();

        Assert.True(Directory.Exists(folder.Path));
        // Testing for write access may create a file, and it must be gone again afterwards.
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.Path));
    }

    [Fact]
    public void FolderThatCannotBeCreated_ThrowsNamingItAndHowToChangeIt()
    {
        // An ordinary file stands where a parent folder is needed, so creation fails whatever
        // permissions the user running the test has.
        string blocker = _temp.File("not-a-folder");
        File.WriteAllText(blocker, "");
        var folder = new DataFolder(Path.Combine(blocker, "Cindervale"));

        var error = Assert.Throws<DataFolderException>(folder.EnsureWritable);

        Assert.Equal(folder.Path, error.Folder);
        Assert.Contains($"\"{folder.Path}\"", error.Message);
        Assert.Contains("--data-dir", error.Message);
        Assert.Contains("CINDERVALE_DATA_DIR", error.Message);
    }

    /// <summary>
    /// Path.Combine drops its first part when the second is absolute, so /etc/passwd would leave
    /// the folder altogether. The name .. has no separator and still has to be refused.
    /// </summary>
    [Theory]
    [InlineData("../prefs.json")]
    [InlineData("sub/prefs.json")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    public void GetFilePath_RefusesAnythingButAPlainName(string name)
    {
        var folder = new DataFolder(_temp.Path);

        Assert.Throws<ArgumentException>(() => folder.GetFilePath(name));
    }
}
