using Sources.Core.Save.Data;
using Tarnveld.Level.Model;

namespace Tarnveld.Level.Loader;

/// <summary>Reads the progress entries of every course.</summary>
public sealed class LoaderLevel
{
    private readonly ISaverData<AvailableLevels> _saverData;

    public LoaderLevel(ISaverData<AvailableLevels> saverData)
    {
        _saverData = saverData ?? throw new ArgumentNullException(nameof(saverData));
    }

    /// <summary>The stored entries, or none when nothing usable is stored. Empty slots of a hand-edited file are skipped.</summary>
    public IEnumerable<SavableLevel> Load()
    {
        if (!_saverData.TryLoad(out var record) || record?.SavableLevels is null)
        {
            return Array.Empty<SavableLevel>();
        }
        return Array.FindAll(record.SavableLevels, entry => entry is not null);
    }
}
