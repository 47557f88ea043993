using Cindervale.Platform.Injection;
using Sources.Common.Installers;
using Sources.Core.Save.Data;
using Sourse.Common.WindowUI.Death;
using Tarnveld.Level;
using Tarnveld.Level.Loader;
using Tarnveld.Level.Model;

namespace Tarnveld.Death.Router;

/// <summary>
/// Keeps the course's death counts in its level record: every change re-reads the record first, so other
/// writers' changes survive, and the stored counts go back to the counter before it tells its displays.
/// </summary>
public sealed class DeathRouter : IScreenRouter
{
    private readonly ISaverData<AvailableLevels> _saverData = new JsonSaverData<AvailableLevels>();

    [Inject]
    private IWindowsFacade _windows = null!;

    private SceneLevel? _sceneLevel;
    private LevelData? _data;

    // What the container injected, for the checks of the scene's wiring.
    internal IWindowsFacade Windows => _windows;

    private DeathWindow Window =>
        _windows.Get<DeathWindow>() ?? throw new InvalidOperationException("The window registry's entry for the DeathWindow is another window on the same object: list the DeathWindow itself.");

    public void Initialize()
    {
        _sceneLevel = new SceneLevel(_saverData, LevelName.Get);
        _data = _sceneLevel.LoadData();
        Save();
        var window = Window;
        window.OnIncreaseCount += IncreaseCount;
        window.OnResetCount += Reset;
    }

    private void IncreaseCount(int value)
    {
        _data = _sceneLevel!.LoadData();
        _data.Increase(value);
        Save();
    }

    private void Reset()
    {
        _data = _sceneLevel!.LoadData();
        _data.CurrentDeathCount = 0;
        Save();
    }

    private void Save()
    {
        _sceneLevel!.SaveData(_data!);
        Window.SetCount(_data!.CurrentDeathCount, _data.MaxDeathCount);
    }
}
