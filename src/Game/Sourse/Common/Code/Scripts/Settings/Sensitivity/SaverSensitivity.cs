using Sources.Core.Save.Data;

namespace Tarnveld.Sensitivity;

/// <summary>Reads and writes the sensitivity record; reads the file every time, so every user sees the last save.</summary>
public sealed class SaverSensitivity
{
    private readonly ISaverData<SensitivityData> _saverData;

    public SaverSensitivity(ISaverData<SensitivityData> saverData)
    {
        _saverData = saverData ?? throw new ArgumentNullException(nameof(saverData));
    }

    /// <summary>
    /// The stored record, or a fresh one (0.2) when none can be read; a value that is not a number from 0 to
    /// <see cref="SensitivityData.MaximumSensitivity"/> counts as damage and its file is set aside. Writes nothing else.
    /// </summary>
    public SensitivityData LoadData() => _saverData.TryLoad(out var data) && data is not null ? data : new SensitivityData();

    public void SaveData(SensitivityData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _saverData.Save(data);
    }
}
