using Cindervale.Engine.Rendering;
using Cindervale.Platform.ColorAsset;
using Cindervale.Platform.RichText;

namespace Tarnveld;

/// <summary>Colours a rich-text label with the colour asset it holds.</summary>
public sealed class TMPColor : ColorAssetApplier
{
    /// <summary>The label coloured; the one on this object when not set in the scene.</summary>
    public RichTextLabel? Target { get; set; }

    protected override void ApplyColor(Color color)
    {
        var target = Target ?? GetComponent<RichTextLabel>();
        if (target is not null)
        {
            target.Color = color;
        }
    }
}
