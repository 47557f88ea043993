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
            var known = string.Join(", ", scenes.BuildList.Select(scene => scene.Name));
            throw new UsageException($"--scene: there is no scene '{name}'; the build has {known}");
        }

        scenes.Load(name);
    }
}
