using Cindervale.Platform.Injection;
using Sources.Common.Installers;
using Sources.Core.Save.Data;
using Tarnveld.Level.Loader;
using Tarnveld.Level.Model;
using Tarnveld.UI.Hub;

namespace Tarnveld.Hub;

/// <summary>The hub's screen router: the tower door stays closed until the road course's current game is finished.</summary>
public sealed class HubRouter : IScreenRouter
{
    [Inject]
    private IWindowsFacade _windows = null!;

    [Inject]
    private string _sceneName = null!;

    private SceneLevel? _sceneLevel;

    // What the container injected, for the checks of the scene's wiring.
    internal IWindowsFacade Windows => _windows;

    internal string SceneName => _sceneName;

    private HubWindow Window =>
        _windows.Get<HubWindow>() ?? throw new InvalidOperationException("The window registry's entry for the HubWindow is another window on the same object: list the HubWindow itself.");

    /// <summary>Decides the door once per hub load; a missing entry for the road course is created and stored.</summary>
    public void Initialize()
    {
        _sceneLevel = new SceneLevel(new JsonSaverData<AvailableLevels>(), _sceneName);
        var finished = _sceneLevel.LoadData().IsCurrentGameFinished;
        var window = Window;
        window.UpdateScorchspireDoor(!finished);
        window.UpdateDoorTrigger(finished);
    }
}
