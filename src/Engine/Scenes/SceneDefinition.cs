namespace Cindervale.Engine.Scenes;

/// <summary>A scene of the build: its name, its path, and the code that builds its objects.</summary>
public sealed class SceneDefinition
{
    public SceneDefinition(string name, string path, Action<SceneBuilder> build)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            throw new ArgumentException("A scene needs a name.", nameof(name));
        }
        Name = name;
        Path = string.IsNullOrEmpty(path) ? name : path;
        Build = build ?? throw new ArgumentNullException(nameof(build));
    }

    public string Name { get; }

    public string Path { get; }

    public Action<SceneBuilder> Build { get; }
}
