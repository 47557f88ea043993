/*
 * Loads each scene that BuildScenes supplies into a fresh host and runs it for ten seconds,
 * expecting no reported problems, and checks that the build list starts with the menu and that the
 * hub's path resolves.
 */
namespace Cindervale.Content.Tests;

public class SceneLoadTests
{
    [Theory]
    [MemberData(nameof(BuildScenes.All), MemberType = typeof(BuildScenes))]
    public void EveryScene_LoadsAndRunsTenSeconds_WithoutErrors(string scene)
    {
        using var game = new GameHost();
        game.Load(scene);
        Assert.Equal(scene, game.ActiveScene);
        game.Host.RunSeconds(10);
        Assert.Empty(game.Problems());
    }

    [Fact]
    public void TheBuildStartsInTheMenu_AndHasTheHubAtItsPath()
    {
        using var game = new GameHost();
        Assert.Equal("Menu", game.World.Scenes.BuildList[0].Name);
        Assert.Equal("Hub", game.World.Scenes.Find("Sourse/Cindervale/Level/Scenes1/Hub")!.Name);
    }
}
