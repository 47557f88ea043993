using Cindervale.Platform.Portal;

namespace Tarnveld;

/// <summary>The touch camera-sensitivity slider; starts and saves only where the portal says the device is not a desktop.</summary>
public sealed class AdjustSensitivityRewired : SensitivitySlider
{
    private TouchControls_ManipulateCharacter? _touchControls;
    private float _maximumValueForMobile = 1f;
    private float _minimumValueForMobile;

    /// <summary>Set in the scene; absent in a scene without a player, where only the file carries the value.</summary>
    public TouchControls_ManipulateCharacter? TouchControls
    {
        get => _touchControls;
        set => _touchControls = value;
    }

    /// <summary>Set in the scene.</summary>
    public float MaximumValueForMobile
    {
        get => _maximumValueForMobile;
        set => _maximumValueForMobile = value;
    }

    /// <summary>Set in the scene.</summary>
    public float MinimumValueForMobile
    {
        get => _minimumValueForMobile;
        set => _minimumValueForMobile = value;
    }

    protected override float Maximum => _maximumValueForMobile;

    protected override float Minimum => _minimumValueForMobile;

    protected override bool OnOwnDevice(PortalEnvironment environment) => !environment.IsDesktop;

    protected override void ApplyToCamera(float value)
    {
        if (IsAlive(_touchControls))
        {
            _touchControls.camRotationFactor = value;
        }
    }
}
