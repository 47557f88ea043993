using Cindervale.Content.Courses;
using Cindervale.Content.Scenes;
using Cindervale.Engine.Scenes;

namespace Cindervale.Content;

/// <summary>The build's scene list, in order: the first is where the game starts.</summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneDefinition> Create() => new[]
    {
        MenuScene.Create(),
        HubLoaderScene.Create(),
        HubScene.Create(),
        RoadCourse.Create(),
        TowerCourse.Create(),
    };

    public static void Register(SceneManager scenes)
    {
        foreach (var scene in Create())
        {
            scenes.Register(scene);
        }
    }
}
