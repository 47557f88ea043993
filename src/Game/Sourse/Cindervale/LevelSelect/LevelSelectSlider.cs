using Cindervale.Engine.Core;
using Cindervale.Engine.UI;

namespace Tarnveld.LevelSelect;

/// <summary>The hub's shared fill bar; its object shows while a zone is filling.</summary>
public class LevelSelectSlider : Component
{
    private Slider? _slider;

    /// <summary>A 0..1 slider; the one on this object unless the scene sets another.</summary>
    public Slider? Slider
    {
        get => _slider;
        set => _slider = value;
    }

    protected override void Awake() => Utility.GetComponent(GameObject, ref _slider);
}
