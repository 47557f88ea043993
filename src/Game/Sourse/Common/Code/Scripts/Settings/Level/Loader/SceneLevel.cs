using Sources.Core.Save.Data;
using Tarnveld.Level.Model;
using Tarnveld.Level.Saver;

namespace Tarnveld.Level.Loader;

/// <summary>
/// One scene's progress entry. Every load re-reads the whole file; a save writes back the entries of
/// other scenes as this instance last read them, so writers load right before they change and save.
/// </summary>
public sealed class SceneLevel
{
    private readonly LoaderLevel _loaderLevel;
    private readonly SaverLevel _saverLevel;
    private readonly string _name;
    private List<SavableLevel>? _levels;

    public SceneLevel(ISaverData<AvailableLevels> saverData, string name)
    {
        ArgumentNullException.ThrowIfNull(saverData);
        _name = name ?? throw new ArgumentNullException(nameof(name));
        _loaderLevel = new LoaderLevel(saverData);
        _saverLevel = new SaverLevel(saverData);
    }

    /// <summary>
    /// This scene's entry as stored now: the object held in this instance's list, so a later
    /// <see cref="SaveData"/> of it writes through. A missing entry is created and stored first.
    /// </summary>
    public LevelData LoadData()
    {
        var data = new LevelData();
        var found = Load();
        if (found is not null)
        {
            return found.LevelData;
        }
        SaveData(data);
        return data;
    }

    /// <summary>Puts <paramref name="data"/> under this scene's name and writes the whole list.</summary>
    public void SaveData(LevelData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (_levels is { Count: > 0 })
        {
            var entry = Find();
            if (entry is not null)
            {
                entry.LevelData = data;
            }
            else
            {
                _levels.Add(new SavableLevel(_name, data));
            }
        }
        else
        {
            _levels = new List<SavableLevel> { new(_name, data) };
        }
        _saverLevel.SaveLevel(_levels);
    }

    private SavableLevel? Load()
    {
        _levels = new List<SavableLevel>(_loaderLevel.Load());
        return Find();
    }

    private SavableLevel? Find()
    {
        foreach (var entry in _levels!)
        {
            if (string.Equals(entry.Name, _name, StringComparison.Ordinal))
            {
                return entry;
            }
        }
        return null;
    }
}
