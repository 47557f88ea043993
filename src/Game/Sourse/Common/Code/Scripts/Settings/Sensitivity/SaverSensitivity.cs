using Cindervale.Engine.Core;
using Sources.Core.Save.Data;

namespace Tarnveld.Sensitivity;

/// <summary>Reads and writes the sensitivity record; reads the file every time, so every user sees the last save.</summary>
public sealed class SaverSensitivity
{
    /// <summary>Stored values above this are taken for damage, not a choice: no slider goes that far.</summary>
    public const float MaximumSensitivity = 10f;

    private readonly ISaverData<SensitivityData> _saverData;
    private bool _reportedBadValue;

    public SaverSensitivity(ISaverData<SensitivityData> saverData)
    {
        _saverData = saverData ?? throw new ArgumentNullException(nameof(saverData));
    }

    /// <summary>
    /// The stored record, or a fresh one (0.2) when none can be read or its value is not a finite number
    /// from 0 to <see cref="MaximumSensitivity"/> (warned once per saver); writes nothing.
    /// </summary>
    public SensitivityData LoadData()
    {
        if (!_saverData.TryLoad(out var data) || data is null)
        {
            return new SensitivityData();
        }
        var value = data.SensitivityMobile;
        if (float.IsFinite(value) && value >= 0f && value <= MaximumSensitivity)
        {
            return data;
        }
        if (!_reportedBadValue)
        {
            _reportedBadValue = true;
            World.Current.Log.Warning($"SaverSensitivity : LoadData : the stored sensitivity {value} is not from 0 to {MaximumSensitivity}; using {SensitivityData.DefaultSensitivity}");
        }
        return new SensitivityData();
    }

    public void SaveData(SensitivityData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _saverData.Save(data);
    }
}
