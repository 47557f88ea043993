using Cindervale.Platform.Injection;
using Sources.Common.Installers;

namespace Tarnveld.Death.Fall;

/// <summary>Offers the tower's fall button after a fall into a lower tube.</summary>
public sealed class FallRouter : IScreenRouter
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
