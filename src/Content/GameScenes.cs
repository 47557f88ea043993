using Cindervale.Content.Courses;
using Cindervale.Content.Scenes;
using Cindervale.Engine.Scenes;

namespace Cindervale.Content;

/// <summary>
/// The build's scene list, in order: the first is where the game starts. The command line's scene list and the
/// courses the hub's reset zone starts over are read from it.
/// </summary>
public static class GameScenes
{
    public static IReadOnlyList<GameScene> All { get; } =
    [
        new(MenuScene.SceneName, "the main menu", IsCourse: false, MenuScene.Create),
        new(HubLoaderScene.SceneName, "a short wait, then the hub", IsCourse: false, HubLoaderScene.Create),
        new(HubScene.SceneName, "the hub: choose a course", IsCourse: false, HubScene.Create),
        new(RoadCourse.SceneName, "the road course", IsCourse: true, RoadCourse.Create),
        new(TowerCourse.SceneName, "the tower course", IsCourse: true, TowerCourse.Create),
    ];

    public static IEnumerable<string> CourseNames => All.Where(scene => scene.IsCourse).Select(scene => scene.Name);

    public static IReadOnlyList<SceneDefinition> Create() => [.. All.Select(scene => scene.Create())];

    public static void Register(SceneManager scenes)
    {
        foreach (var scene in Create())
        {
            scenes.Register(scene);
        }
    }
}
