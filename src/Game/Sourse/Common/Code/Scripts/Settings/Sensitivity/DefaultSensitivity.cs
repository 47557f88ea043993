using Cindervale.Engine.Core;
using Cindervale.Platform.Portal;
using Sources.Core.Save.Data;
using Tarnveld.Portal;
using Tarnveld.Sensitivity;

namespace Tarnveld;

/// <summary>
/// When the portal's saved data is ready: the device's default sensitivity on the first run; later the value the
/// player chose (in the sensitivity file), or the default while none was stored. The slider shows it.
/// </summary>
public sealed class DefaultSensitivity : Component
{
    private readonly Action _updateSensitivity;
    private readonly ISaverData<SensitivityData> _stored = new JsonSaverData<SensitivityData>();
    private float _defaultDesktopLevel;
    private float _defaultOtherLevel;
    private AdjustSensitivity? _adjustSensitivity;
    private AdjustSensitivityRewired? _adjustSensitivityRewired;
    private float _level;

    public DefaultSensitivity()
    {
        _updateSensitivity = UpdateSensitivity;
    }

    /// <summary>Set in the scene.</summary>
    public float DefaultDesktopLevel
    {
        get => _defaultDesktopLevel;
        set => _defaultDesktopLevel = value;
    }

    /// <summary>Set in the scene.</summary>
    public float DefaultOtherLevel
    {
        get => _defaultOtherLevel;
        set => _defaultOtherLevel = value;
    }

    /// <summary>Set in the scene.</summary>
    public AdjustSensitivity? AdjustSensitivity
    {
        get => _adjustSensitivity;
        set => _adjustSensitivity = value;
    }

    /// <summary>Set in the scene.</summary>
    public AdjustSensitivityRewired? AdjustSensitivityRewired
    {
        get => _adjustSensitivityRewired;
        set => _adjustSensitivityRewired = value;
    }

    /// <summary>The value it applied last.</summary>
    public float Level => _level;

    public void UpdateSensitivity()
    {
        var desktop = PortalSdk.For(World).Environment.IsDesktop;
        var value = desktop ? _defaultDesktopLevel : _defaultOtherLevel;
        // The portal record's sensitivity fields are never written, so they would undo the player's choice.
        if (!PortalSaves.Of(World).isFirstSession && _stored.TryLoad(out var chosen) && chosen is not null)
        {
            value = chosen.SensitivityMobile;
        }
        _level = value;
        SensitivitySlider slider = desktop
            ? SceneValue.Require(_adjustSensitivity, this, nameof(AdjustSensitivity))
            : SceneValue.Require(_adjustSensitivityRewired, this, nameof(AdjustSensitivityRewired));
        slider.Change(value);
        // Left where it started, the slider would show another value than the one in force.
        slider.Show(value);
    }

    protected override void OnEnable() => PortalSdk.For(World).SavedDataReady += _updateSensitivity;

    protected override void OnDisable() => PortalSdk.For(World).SavedDataReady -= _updateSensitivity;
}
