using System.Globalization;
using Sources.Core.Save.Data;
using Tarnveld.Level;
using Tarnveld.Level.Loader;
using Tarnveld.Level.Model;

namespace Tarnveld;

/// <summary>The panel's finish block, read from the course's progress entry (created when missing).</summary>
public sealed class ReturnerRerunInformation : ReturnerInformation
{
    private SceneLevel? _sceneLevel;

    public override string GiveInfomraiton()
    {
        _sceneLevel = new SceneLevel(new JsonSaverData<AvailableLevels>(), LevelName.Get);
        var data = _sceneLevel.LoadData();
        return data.IsCurrentGameFinished
            ? "Уровень пройден: " + string.Format(CultureInfo.InvariantCulture, "{0} раз", data.GamesFinished)
            : "Уровень не пройден";
    }
}
