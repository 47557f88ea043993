using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;

namespace Cindervale.Platform.ColorAsset;

/// <summary>
/// Holds a colour asset and applies its colour to a target through <see cref="ApplyColor"/>: each time it is
/// enabled, and at once when the asset is replaced while it is enabled. Without an asset nothing is applied.
/// </summary>
public abstract class ColorAssetApplier : Component
{
    private NamedColor? _asset;

    public NamedColor? Asset
    {
        get => _asset;
        set
        {
            _asset = value;
            if (IsActiveAndEnabled)
            {
                Apply();
            }
        }
    }

    /// <summary>Gives <paramref name="color"/> to the target.</summary>
    protected abstract void ApplyColor(Color color);

    protected override void OnEnable() => Apply();

    private void Apply()
    {
        if (_asset is not null)
        {
            ApplyColor(_asset.Color);
        }
    }
}
