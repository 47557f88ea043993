using Sources.Core.Save.Data;
using Tarnveld.Level.Model;

namespace Tarnveld.Level.Saver;

/// <summary>Writes the progress entries of every course as a whole.</summary>
public sealed class SaverLevel
{
    private readonly ISaverData<AvailableLevels> _saverData;
    // The record written last, filled again for the next save: one of as many entries allocates nothing.
    private AvailableLevels? _record;

    public SaverLevel(ISaverData<AvailableLevels> saverData)
    {
        _saverData = saverData ?? throw new ArgumentNullException(nameof(saverData));
    }

    /// <exception cref="ArgumentOutOfRangeException"><paramref name="levels"/> is empty; nothing is written.</exception>
    public void SaveLevel(IEnumerable<SavableLevel> levels)
    {
        ArgumentNullException.ThrowIfNull(levels);
        var record = Filled(levels);
        if (record.SavableLevels.Length == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(levels), "There are no level entries to save; use ResetLevels to clear the progress.");
        }
        _saverData.Save(record);
    }

    private AvailableLevels Filled(IEnumerable<SavableLevel> levels)
    {
        if (levels is not IReadOnlyList<SavableLevel> list)
        {
            return new AvailableLevels(levels.ToArray());
        }
        var record = _record ??= new AvailableLevels([]);
        if (record.SavableLevels?.Length != list.Count)
        {
            record.SavableLevels = new SavableLevel[list.Count];
        }
        for (var i = 0; i < list.Count; i++)
        {
            record.SavableLevels[i] = list[i];
        }
        return record;
    }

    /// <summary>Writes a record without entries.</summary>
    public void ResetLevels() => _saverData.Save(new AvailableLevels(Array.Empty<SavableLevel>()));
}
