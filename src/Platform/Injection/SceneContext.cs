using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;

namespace Cindervale.Platform.Injection;

/// <summary>
/// Gives its scene one container. When the scene's objects exist it runs every <see cref="MonoInstaller"/>
/// of the scene, inactive ones included, in depth-first scene order; after every creation and enable step
/// it starts the bound <see cref="IInitializable"/> services. A failing installer or Initialize is not caught:
/// the engine logs it and the rest of this scene's start-up sequence does not run.
/// </summary>
public sealed class SceneContext : Component, ISceneStartListener
{
    private DiContainer? _container;
    private bool _installed;

    /// <summary>The scene's container, made when the scene's objects exist.</summary>
    public DiContainer Container => _container ?? throw new InvalidOperationException($"The SceneContext on '{Name}' has no container yet: it is made when its scene loads.");

    void ISceneStartListener.OnSceneObjectsBuilt(Scene scene)
    {
        CheckSingleContext(scene);
        _container = new DiContainer();
        foreach (var installer in AllInScene<MonoInstaller>(scene))
        {
            installer.InstallInto(_container);
        }
        _installed = true;
    }

    void ISceneStartListener.OnSceneAwake(Scene scene)
    {
        // An installer that failed has already been logged; starting services on half the bindings would only add noise.
        if (_installed)
        {
            Container.InitializeAll();
        }
    }

    private void CheckSingleContext(Scene scene)
    {
        var contexts = AllInScene<SceneContext>(scene);
        if (contexts.Count > 1 && contexts[0] != this)
        {
            throw new InvalidOperationException($"Scene '{scene.Name}' has {contexts.Count} SceneContext components; a scene has one container, so keep only the first (on '{contexts[0].Name}').");
        }
    }

    // Installers are scene data, so inactive objects count too.
    private static List<T> AllInScene<T>(Scene scene)
        where T : class
    {
        var all = new List<T>();
        var found = new List<T>();
        foreach (var root in scene.RootObjects)
        {
            root.GetComponentsInChildren(found, includeInactive: true);
            all.AddRange(found);
        }
        return all;
    }
}
