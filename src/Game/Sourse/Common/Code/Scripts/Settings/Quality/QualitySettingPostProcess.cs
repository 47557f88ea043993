/*
 * Pairs a quality level's name with its profile; AdjustToQualityPostProcess picks the entry by
 * list position, so order matters, not the name.
 */
using Cindervale.Platform.PostProcessing;

namespace Tarnveld;

/// <summary>The post-processing profile of one quality level.</summary>
[Serializable]
public sealed class QualitySettingPostProcess : QualitySetting
{
    public PostProcessProfile Profile;

    public QualitySettingPostProcess(string name, PostProcessProfile profile)
        : base(name)
    {
        Profile = profile ?? throw new ArgumentNullException(nameof(profile));
    }
}
