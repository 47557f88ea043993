/*
 * Starts the game on a folder that already holds a stored portal language and checks that the
 * menu's flag and the LanguageChange component both follow it.
 */
using Cindervale.Content.Scenes;
using Cindervale.Engine.UI;
using Tarnveld;

namespace Cindervale.Content.Tests;

public sealed class PortalFlagTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so the cases do not share a folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("cindervale-flag-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("en")]
    [InlineData("az")]
    public void Menu_OnALaterRun_ShowsTheFlagOfTheStoredPortalLanguage(string stored)
    {
        // With two dollar signs only the doubled braces insert a value; the single ones are part
        // of the JSON. The file must exist before the host starts.
        File.WriteAllText(Path.Combine(_folder, "portal-saves.json"), $$"""{ "isFirstSession": false, "language": "{{stored}}" }""");
        using var game = new GameHost(dataFolder: _folder);
        game.Load(MenuScene.SceneName);
        var flag = game.World.FindObject(Localize.ControlObjectName)!.GetComponent<Image>()!;

        game.Host.RunSeconds(1);

        Assert.Equal("Flag " + stored, flag.Sprite?.Name);
        Assert.Equal(stored, game.World.FindFirst<LanguageChange>()!.Language);
        Assert.Empty(game.Problems());
    }
}
