using System.Diagnostics.CodeAnalysis;
using Cindervale.Engine.Core;
using Sources.Core.Save.Data;

namespace Tarnveld.Sound;

/// <summary>Reads and writes the volume record; the file is read anew on every call.</summary>
public sealed class SaverSounds
{
    private readonly ISaverData<GameSoundsData> _saverData;

    public SaverSounds(ISaverData<GameSoundsData> saverData)
    {
        _saverData = saverData ?? throw new ArgumentNullException(nameof(saverData));
    }

    /// <summary>The stored record; the defaults when there is none, or when it holds no entries at all.</summary>
    public GameSoundsData LoadData() => TryLoadStored(out var stored) ? stored : new GameSoundsData();

    /// <summary>
    /// The stored record, if a file holds one with entries; writes nothing. An entry the sound manager cannot take
    /// is left out with one warning, so the other volumes still apply; empty slots are left out silently.
    /// </summary>
    public bool TryLoadStored([NotNullWhen(true)] out GameSoundsData? stored)
    {
        if (_saverData.TryLoad(out var loaded) && loaded?.SoundObjects is not null)
        {
            loaded.SoundObjects = Array.FindAll(loaded.SoundObjects, IsUsable);
            stored = loaded;
            return true;
        }
        stored = null;
        return false;
    }

    private static bool IsUsable(SoundObject? entry)
    {
        if (entry?.FindProblem() is { } problem)
        {
            World.Current.Log.Warning($"SaverSounds : LoadData : {nameof(GameSoundsData)}.json: {problem}; left that entry out and kept the other volumes");
            return false;
        }
        return entry is not null;
    }

    /// <summary>Re-reads the file, changes the one track and writes the whole record back.</summary>
    public void SaveData(SoundObject soundObject)
    {
        ArgumentNullException.ThrowIfNull(soundObject);
        var data = LoadData();
        data.ChangeValue(soundObject.Tracks, soundObject.Value);
        _saverData.Save(data);
    }
}
