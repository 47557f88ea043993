using Sources.Core.Save.Data;
using Tarnveld.Level.Model;

namespace Tarnveld.Level.Saver;

/// <summary>Writes the progress entries of every course as a whole.</summary>
public sealed class SaverLevel
{
    private readonly ISaverData<AvailableLevels> _saverData;

    public SaverLevel(ISaverData<AvailableLevels> saverData)
    {
        _saverData = saverData ?? throw new ArgumentNullException(nameof(saverData));
    }

    /// <exception cref="ArgumentOutOfRangeException"><paramref name="levels"/> is empty; nothing is written.</exception>
    public void SaveLevel(IEnumerable<SavableLevel> levels)
    {
        ArgumentNullException.ThrowIfNull(levels);
        var entries = levels.ToArray();
        if (entries.Length == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(levels), "There are no level entries to save; use ResetLevels to clear the progress.");
        }
        _saverData.Save(new AvailableLevels(entries));
    }

    /// <summary>Writes a record without entries.</summary>
    public void ResetLevels() => _saverData.Save(new AvailableLevels(Array.Empty<SavableLevel>()));
}
