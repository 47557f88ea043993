/*
 * Checks that a language switch is announced, kept for the next run on the same folder, and
 * refused for a blank code. Two runs on one temporary folder stand for two starts of the game.
 */
using Cindervale.Platform.Portal;
using Cindervale.TestSupport;

namespace Cindervale.Platform.Tests.Portal;

public class PortalLanguageTests
{
    [Fact]
    public void Switch_RaisesTheNewCode_AndTheNextRunAsksForIt()
    {
        using var folder = new TempFolder();
        var first = new PortalRun(PortalMode.Local, folder.Path);
        first.Host.RunSeconds(1);
        var switched = new List<string>();
        first.Portal.Language.Switched += switched.Add;

        first.Portal.Language.Switch("tr");
        // Writes the record now, as the second run reads its language from the same folder.
        first.Portal.Flush();

        var second = new PortalRun(PortalMode.Local, folder.Path);
        // Lets the saved data become ready before the language is requested.
        second.Host.RunSeconds(1);
        second.Portal.Language.Request();

        Assert.Equal(new[] { "tr" }, switched);
        Assert.Equal("tr", first.Portal.Language.Code);
        Assert.Equal("tr", second.Portal.Language.Code);
    }

    [Fact]
    public void None_RequestGivesRu_AndSwitchStillAnswers()
    {
        using var folder = new TempFolder();
        var run = new PortalRun(PortalMode.None, folder.Path);
        var switched = new List<string>();
        run.Portal.Language.Switched += switched.Add;

        run.Portal.Language.Request();
        Assert.Equal("ru", run.Portal.Language.Code);

        // Without a portal the switch must still raise its event, so listeners can change their
        // texts.
        run.Portal.Language.Switch("en");
        Assert.Equal(new[] { "en" }, switched);
    }

    /// <summary>
    /// A blank code throws even in the mode without a portal.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    public void Switch_ToABlankCode_Throws(string code)
    {
        using var folder = new TempFolder();
        var run = new PortalRun(PortalMode.None, folder.Path);
        Assert.Throws<ArgumentException>(() => run.Portal.Language.Switch(code));
    }
}
