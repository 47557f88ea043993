using Cindervale.Engine.Scenes;

namespace Cindervale.Content;

/// <summary>A scene of the build: its name, what the command line's help says it is, whether it is a course, and how to make it.</summary>
public sealed record GameScene(string Name, string Description, bool IsCourse, Func<SceneDefinition> Create);
