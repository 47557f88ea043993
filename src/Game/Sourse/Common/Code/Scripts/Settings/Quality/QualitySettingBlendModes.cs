using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>The scene object a scene sets for one quality level of the blend-mode backgrounds.</summary>
[Serializable]
public sealed class QualitySettingBlendModes : QualitySetting
{
    public GameObject Background;

    public QualitySettingBlendModes(string name, GameObject background)
        : base(name)
    {
        Background = background ?? throw new ArgumentNullException(nameof(background));
    }
}
