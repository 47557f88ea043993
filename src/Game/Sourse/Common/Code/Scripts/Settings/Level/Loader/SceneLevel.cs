using Cindervale.Engine.Core;
using Sources.Core.Save.Data;
using Tarnveld.Level.Model;
using Tarnveld.Level.Saver;

namespace Tarnveld.Level.Loader;

/// <summary>
/// One scene's progress entry. Every load re-reads the whole file; a save writes back the entries of
/// other scenes as this instance last read them, so writers load right before they change and save.
/// A file that still holds what this world stored last is not parsed again (<see cref="LevelRecordMemory"/>).
/// </summary>
public sealed class SceneLevel
{
    private readonly LoaderLevel _loaderLevel;
    private readonly SaverLevel _saverLevel;
    private readonly string _name;
    // The file itself, when the record is kept in the JSON store (every user in the game).
    private readonly JsonSaverData<AvailableLevels>? _file;
    // The objects the entries are copied into from the world's memory, each with a progress of its own.
    private readonly List<(SavableLevel Entry, LevelData Data)> _copies = new();
    private List<SavableLevel>? _levels;

    public SceneLevel(ISaverData<AvailableLevels> saverData, string name)
    {
        ArgumentNullException.ThrowIfNull(saverData);
        _name = name ?? throw new ArgumentNullException(nameof(name));
        _loaderLevel = new LoaderLevel(saverData);
        _saverLevel = new SaverLevel(saverData);
        _file = saverData as JsonSaverData<AvailableLevels>;
    }

    /// <summary>
    /// This scene's entry as stored now: the object held in this instance's list, so a later
    /// <see cref="SaveData"/> of it writes through. A missing entry is created and stored first.
    /// </summary>
    public LevelData LoadData()
    {
        var found = Load();
        if (found is not null)
        {
            return found.LevelData;
        }
        var data = new LevelData();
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
        if (_file?.ReadStored() is { } stored)
        {
            LevelRecordMemory.Of(World.Current).Remember(stored, _levels);
        }
    }

    private SavableLevel? Load()
    {
        var memory = LevelRecordMemory.Of(World.Current);
        if (_file?.ReadStored() is { } stored && memory.Holds(stored))
        {
            _file.ReportLoaded();
            CopyEntries(memory.Entries);
        }
        else
        {
            _levels = new List<SavableLevel>(_loaderLevel.Load());
        }
        return Find();
    }

    // The entries as the file holds them, in objects of this instance; this scene's progress is a new object, as
    // from a parse, so one handed out earlier changes the file only through SaveData.
    private void CopyEntries(IReadOnlyList<SavableLevel> entries)
    {
        var levels = _levels ??= new List<SavableLevel>();
        levels.Clear();
        var ownFound = false;
        for (var i = 0; i < entries.Count; i++)
        {
            if (i == _copies.Count)
            {
                var data = new LevelData();
                _copies.Add((new SavableLevel(entries[i].Name, data), data));
            }
            var (entry, kept) = _copies[i];
            entry.Name = entries[i].Name;
            var own = !ownFound && string.Equals(entry.Name, _name, StringComparison.Ordinal);
            ownFound |= own;
            entry.LevelData = own ? new LevelData() : kept;
            entry.LevelData.CopyFrom(entries[i].LevelData);
            levels.Add(entry);
        }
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
