using Cindervale.Engine.Core;

namespace Cindervale.Engine.Scenes;

/// <summary>
/// Builds the objects of a scene being loaded. Creation and enable steps wait until the whole scene
/// exists, so fields set here are in place when the components wake.
/// </summary>
public sealed class SceneBuilder
{
    internal SceneBuilder(World world, Scene scene)
    {
        World = world;
        Scene = scene;
    }

    public World World { get; }

    public Scene Scene { get; }

    public GameObject CreateObject(string name, Transform? parent = null) => World.CreateObjectIn(Scene, name, parent);
}
