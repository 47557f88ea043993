using Cindervale.Content;
using Cindervale.Content.Sandbox;
using Cindervale.Desktop.Cli;
using Cindervale.Engine.Scenes;

namespace Cindervale.Desktop.Hosting;

/// <summary>The scenes the desktop build can start in; the first one is the default.</summary>
internal static class SceneCatalog
{
    /// <summary>Registers the build's scenes (the game's, then the drawing sandbox) and asks for the one to start in.</summary>
    /// <exception cref="UsageException">--scene names a scene the build does not have.</exception>
    public static void Start(SceneManager scenes, string? requested, SandboxLayout sandbox)
    {
        GameScenes.Register(scenes);
        scenes.Register(SandboxScene.Create(sandbox));
        var name = requested ?? scenes.BuildList[0].Name;
        if (scenes.Find(name) == null)
        {
            throw Unknown(name, scenes.BuildList);
        }

        scenes.Load(name);
    }

    /// <summary>Returns <paramref name="nameOrPath"/> when the build has that scene.</summary>
    /// <exception cref="UsageException">It does not.</exception>
    public static string Check(string nameOrPath)
    {
        var scenes = All();
        return scenes.Any(scene => scene.Name == nameOrPath || scene.Path == nameOrPath) ? nameOrPath : throw Unknown(nameOrPath, scenes);
    }

    /// <summary>One line per scene: its name and what it is, the first marked as where the game starts.</summary>
    public static string Describe()
    {
        (string Name, string Description)[] scenes = [.. GameScenes.All.Select(scene => (scene.Name, scene.Description)), (SandboxScene.Name, "a drawing test scene")];
        var width = scenes.Max(scene => scene.Name.Length) + 2;
        return string.Join(Environment.NewLine, scenes.Select((scene, index) => $"  {scene.Name.PadRight(width)}{scene.Description}{(index == 0 ? " (where the game starts)" : string.Empty)}"));
    }

    private static IReadOnlyList<SceneDefinition> All() => [.. GameScenes.Create(), SandboxScene.Create(SandboxLayout.Everyday)];

    private static UsageException Unknown(string name, IEnumerable<SceneDefinition> scenes) =>
        new($"--scene: there is no scene '{name}'; the build has {string.Join(", ", scenes.Select(scene => scene.Name))}");
}
