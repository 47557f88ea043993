namespace Tarnveld;

/// <summary>What a scene sets for one quality level, named after it.</summary>
[Serializable]
public class QualitySetting
{
    public string QualityName;

    public QualitySetting(string name)
    {
        QualityName = name;
    }
}
