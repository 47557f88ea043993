using Cindervale.Content.Scenes;

namespace Cindervale.Content.Tests;

/// <summary>The game's own scene list as test data, so a scene added to the build is covered without editing the tests.</summary>
public static class BuildScenes
{
    /// <summary>Every scene of the build, in its order.</summary>
    public static IEnumerable<string> Names => GameScenes.Create().Select(scene => scene.Name);

    /// <summary>Every scene but the loading step, which shows one line and goes on to the hub: the ones a player stays in.</summary>
    public static IEnumerable<string> Stayed => Names.Where(name => name != HubLoaderScene.SceneName);

    public static TheoryData<string> All() => new(Names);

    public static TheoryData<string> AllStayed() => new(Stayed);
}
