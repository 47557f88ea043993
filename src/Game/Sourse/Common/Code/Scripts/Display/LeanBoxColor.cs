using Cindervale.Engine.Rendering;
using Cindervale.Platform.ColorAsset;
using Cindervale.Platform.Widgets;

namespace Tarnveld;

/// <summary>Colours a box graphic with the colour asset it holds.</summary>
public sealed class LeanBoxColor : ColorAssetApplier
{
    /// <summary>The box graphic coloured; the one on this object when not set in the scene.</summary>
    public BoxGraphic? Target { get; set; }

    protected override void ApplyColor(Color color)
    {
        var target = Target ?? GetComponent<BoxGraphic>();
        if (target is not null)
        {
            target.Color = color;
        }
    }
}
