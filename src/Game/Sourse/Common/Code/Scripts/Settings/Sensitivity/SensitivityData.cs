using System.Globalization;
using Sources.Data.Save;

namespace Tarnveld.Sensitivity;

/// <summary>The camera sensitivity, shared by the desktop and the touch controls.</summary>
[Serializable]
public sealed class SensitivityData : SaveData
{
    public const float DefaultSensitivity = 0.2f;

    /// <summary>Stored values above this are taken for damage, not a choice: no slider of any device goes that far.</summary>
    public const float MaximumSensitivity = 10f;

    public float SensitivityMobile = DefaultSensitivity;

    public SensitivityData()
    {
    }

    public SensitivityData(float sensitivityMobile)
    {
        SensitivityMobile = sensitivityMobile;
    }

    public override string? FindDamage() =>
        float.IsFinite(SensitivityMobile) && SensitivityMobile is >= 0f and <= MaximumSensitivity
            ? null
            : string.Create(CultureInfo.InvariantCulture, $"its SensitivityMobile {SensitivityMobile} is not a number from 0 to {MaximumSensitivity}");
}
