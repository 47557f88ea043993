using System.Numerics;
using Cindervale.Platform.Portal;

namespace Tarnveld;

/// <summary>The mouse's camera-sensitivity slider; acts where the portal says desktop (and where no portal answers).</summary>
public sealed class AdjustSensitivity : SensitivitySlider
{
    private CameraWebInput? _cameraWebInput;
    private float _maximumValueForDesktop = 1f;
    private float _minimumValueForDesktop;

    /// <summary>Set in the scene; absent where no portal answers, and then only the file carries the value.</summary>
    public CameraWebInput? CameraWebInput
    {
        get => _cameraWebInput;
        set => _cameraWebInput = value;
    }

    /// <summary>Set in the scene.</summary>
    public float MaximumValueForDesktop
    {
        get => _maximumValueForDesktop;
        set => _maximumValueForDesktop = value;
    }

    /// <summary>Set in the scene.</summary>
    public float MinimumValueForDesktop
    {
        get => _minimumValueForDesktop;
        set => _minimumValueForDesktop = value;
    }

    protected override float Maximum => _maximumValueForDesktop;

    protected override float Minimum => _minimumValueForDesktop;

    protected override bool OnOwnDevice(PortalEnvironment environment) => environment.IsDesktop;

    protected override void ApplyToCamera(float value)
    {
        if (IsAlive(_cameraWebInput))
        {
            _cameraWebInput.mouseInputMultiplier = new Vector2(value, value);
        }
    }
}
