/*
 * Covers quitting, opening links and reading the version through AppServices. Create wires in a
 * LinkOpener whose start callback only records the link, so no browser is launched.
 */
using Cindervale.Engine.Application;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Storage;

namespace Cindervale.Engine.Tests.Application;

public sealed class AppServicesTests
{
    private readonly List<string> _opened = new();

    private AppServices Create() =>
        new(new DataFolder("/tmp/cindervale-unused"), SystemLanguage.Turkish,
            new LinkOpener(new Log(), start => _opened.Add(start.ArgumentList[0])));

    [Fact]
    public void Quit_SetsTheFlag_AndRaisesTheEventOnce()
    {
        var app = Create();
        int raised = 0;
        app.Quitting += () => raised++;

        app.Quit();
        // The second call must leave the flag set without raising the event again.
        app.Quit();

        Assert.True(app.QuitRequested);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void OpenUrl_PassesOnlyHttpsLinks()
    {
        var app = Create();

        Assert.True(app.OpenUrl("https://example.com/games"));
        Assert.False(app.OpenUrl("http://example.com/games"));

        Assert.Equal(new[] { "https://example.com/games" }, _opened);
    }

    [Fact]
    public void Version_IsTheInformationalVersionWithoutBuildMetadata()
    {
        string version = AppServices.ReadVersion(typeof(AppServices).Assembly);

        // A suffix such as "1.2.3-beta" matches, while "1.2.3+abc" does not, because no plus sign
        // may follow the three numbers.
        Assert.Matches(@"^\d+\.\d+\.\d+[^+]*$", version);
    }
}
