/*
 * Creates every listed scene and checks that its name matches its entry, in order, and is unique
 * by ordinal comparison.
 */
namespace Cindervale.Content.Tests;

public sealed class GameScenesTests
{
    [Fact]
    public void EveryEntry_NamesTheSceneItMakes_AndNoNameComesTwice()
    {
        var made = GameScenes.All.Select(scene => scene.Create().Name).ToArray();

        Assert.Equal(GameScenes.All.Select(scene => scene.Name), made);
        Assert.Equal(made.Length, made.Distinct(StringComparer.Ordinal).Count());
    }

}
