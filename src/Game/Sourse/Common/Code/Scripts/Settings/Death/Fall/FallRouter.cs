using Cindervale.Platform.Injection;
using Sources.Common.Installers;
using Tarnveld.Fall;

namespace Tarnveld.Death.Fall;

/// <summary>
/// Offers the tower's fall button after a fall into a tube lower than the highest one reached since the
/// scene was loaded; the button puts the player back through the respawn button.
/// </summary>
public sealed class FallRouter : IScreenRouter
{
    [Inject]
    private IWindowsFacade _windows = null!;

    // Only this scene load's climb counts; -1 is below every tube.
    private TubeModel _tubeModel = new(-1);

    // What the container injected, for the checks of the scene's wiring.
    internal IWindowsFacade Windows => _windows;

    private FallWindow Window =>
        _windows.Get<FallWindow>() ?? throw new InvalidOperationException("The window registry's entry for the FallWindow is another window on the same object: list the FallWindow itself.");

    public void Initialize()
    {
        var window = Window;
        window.Clicked += OnClicked;
        window.Trig += OnFall;
    }

    private void OnClicked() => Window.Reload();

    private void OnFall(TubeModel model)
    {
        var best = _tubeModel.Index;
        if (model.Index >= best)
        {
            _tubeModel = model;
        }
        Window.UpdateFallButton(model.Index < best);
    }
}
