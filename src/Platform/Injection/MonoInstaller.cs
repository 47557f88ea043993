using Cindervale.Engine.Core;

namespace Cindervale.Platform.Injection;

/// <summary>
/// A scene component that adds bindings to the scene's container. The scene's <see cref="SceneContext"/>
/// runs every installer of the scene in scene order, after all objects exist and before any creation step.
/// </summary>
public abstract class MonoInstaller : Component
{
    private DiContainer? _container;

    /// <summary>The scene's container; set by the scene context before <see cref="InstallBindings"/> runs.</summary>
    protected DiContainer Container => _container ?? throw new InvalidOperationException($"{GetType().Name} has no container yet: installers are run by the scene's SceneContext while the scene loads.");

    public abstract void InstallBindings();

    internal void InstallInto(DiContainer container)
    {
        _container = container;
        InstallBindings();
    }
}
