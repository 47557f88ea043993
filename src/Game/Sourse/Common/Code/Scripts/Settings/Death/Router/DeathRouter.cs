using Cindervale.Platform.Injection;
using Sources.Common.Installers;

namespace Tarnveld.Death.Router;

/// <summary>Keeps the course's death counts in its level record.</summary>
public sealed class DeathRouter : IScreenRouter
{
    [Inject]
    private IWindowsFacade _windows = null!;

    // What the container injected, for the checks of the scene's wiring.
    internal IWindowsFacade Windows => _windows;

    // Started with its scene; what it does there comes with its window's behaviour.
    public void Initialize()
    {
    }
}
