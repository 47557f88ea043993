using Cindervale.Engine.Core;
using Cindervale.Platform.Portal;

namespace Tarnveld;

/// <summary>Base of the parts of a scene that follow the graphics quality level: applied on creation and on every change while enabled.</summary>
public class AdjustToQuality : Component
{
    private readonly Action _change;

    public AdjustToQuality()
    {
        _change = Change;
    }

    /// <summary>Applies the engine's current quality level.</summary>
    protected virtual void Change()
    {
    }

    protected override void Awake() => Change();

    protected override void OnEnable() => PortalQualityDropdown.QualityChanged += _change;

    protected override void OnDisable() => PortalQualityDropdown.QualityChanged -= _change;
}
