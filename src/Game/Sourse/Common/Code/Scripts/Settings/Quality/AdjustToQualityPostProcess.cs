using Cindervale.Platform.PostProcessing;

namespace Tarnveld;

/// <summary>The volume takes the post-processing profile of the quality level in force.</summary>
public sealed class AdjustToQualityPostProcess : AdjustToQuality
{
    private PostProcessVolume? _volume;
    private List<QualitySettingPostProcess> _settings = new();

    /// <summary>Set in the scene.</summary>
    public PostProcessVolume? Volume
    {
        get => _volume;
        set => _volume = value;
    }

    /// <summary>Set in the scene: one entry per quality level, in level order.</summary>
    public List<QualitySettingPostProcess> Settings
    {
        get => _settings;
        set => _settings = value ?? new List<QualitySettingPostProcess>();
    }

    protected override void Change()
    {
        var level = World.Quality.Level;
        if (level >= _settings.Count)
        {
            throw new InvalidOperationException($"AdjustToQualityPostProcess on '{Name}' has {_settings.Count} profiles but quality level {level} is in force: give it one profile per quality level.");
        }
        SceneValue.Require(_volume, this, nameof(Volume)).Profile = _settings[level].Profile;
    }
}
