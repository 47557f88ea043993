using Cindervale.Platform.Injection;
using Sources.Common.Installers;

namespace Tarnveld.Hub;

/// <summary>The hub's screen router: the tower door follows the road course's progress.</summary>
public sealed class HubRouter : IScreenRouter
{
    [Inject]
    private IWindowsFacade _windows = null!;

    [Inject]
    private string _sceneName = null!;

    // What the container injected, for the checks of the scene's wiring.
    internal IWindowsFacade Windows => _windows;

    internal string SceneName => _sceneName;

    // Started with its scene; what it does there comes with its window's behaviour.
    public void Initialize()
    {
    }
}
