using Sources.Data.Save;

namespace Tarnveld.Sensitivity;

/// <summary>The camera sensitivity, shared by the desktop and the touch controls.</summary>
[Serializable]
public sealed class SensitivityData : SaveData
{
    public const float DefaultSensitivity = 0.2f;

    public float SensitivityMobile = DefaultSensitivity;

    public SensitivityData()
    {
    }

    public SensitivityData(float sensitivityMobile)
    {
        SensitivityMobile = sensitivityMobile;
    }
}
