using Cindervale.Engine.Core;
using Cindervale.Platform.Injection;

namespace Sources.Common.Installers.SceneInstaller;

/// <summary>
/// A scene's composition root: binds the scene's window registry and router start-up, then injects
/// its routers at once, so the installers that bind the routers' needs must come before it in the scene.
/// </summary>
public abstract class UiMenuInstaller : MonoInstaller
{
    private UiWindowsFacade? _uiWindowsFacade;

    /// <summary>The routers made with this installer, in start-up order; the same array every time.</summary>
    public abstract IScreenRouter[] ScreenRouters { get; }

    /// <exception cref="NullReferenceException">The scene has no active <see cref="UiWindowsFacade"/>; nothing is bound.</exception>
    public sealed override void InstallBindings()
    {
        var windows = FindWindowsFacade();
        Container.BindInterfacesTo<UiRouter>().AsSingle();
        Container.Bind<IWindowsFacade>().FromInstance(windows).AsSingle();
        Container.Bind<IScreenRouter[]>().FromInstance(ScreenRouters).WhenInjectedInto<UiRouter>();
        foreach (var router in ScreenRouters)
        {
            Container.Inject(router);
        }
    }

    private UiWindowsFacade FindWindowsFacade()
    {
        _uiWindowsFacade = World.FindFirst<UiWindowsFacade>();
        if (!EngineObject.IsAlive(_uiWindowsFacade))
        {
            throw new NullReferenceException("_uiWindowsFacade was not found on scene!");
        }
        return _uiWindowsFacade;
    }
}
