/*
 * Checks when a ColorAssetApplier passes its asset's colour on: at once while enabled, and
 * otherwise on being enabled again. The nested RecordingApplier overrides ApplyColor to collect
 * the colours, so repeated or missing calls show up in the list.
 */
using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;
using Cindervale.Platform.ColorAsset;

namespace Cindervale.Platform.Tests.ColorAsset;

public sealed class ColorAssetApplierTests : IDisposable
{
    private static readonly NamedColor Red = new("Red", new Color(1f, 0f, 0f));
    private static readonly NamedColor Blue = new("Blue", new Color(0f, 0f, 1f));

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class RecordingApplier : ColorAssetApplier
    {
        public List<Color> Applied { get; } = new();

        protected override void ApplyColor(Color color) => Applied.Add(color);
    }

    [Fact]
    public void Applies_WhenEnabledAndWhenTheAssetIsReplaced_NotWhileDisabled()
    {
        var applier = _host.World.CreateObject("label").AddComponent<RecordingApplier>();
        applier.Asset = Red;
        applier.Enabled = false;
        // Replacing the asset while disabled applies nothing yet, so the list still holds just
        // Red; enabling then applies Blue, the current asset, once.
        applier.Asset = Blue;
        Assert.Equal(new[] { Red.Color }, applier.Applied);

        applier.Enabled = true;

        Assert.Equal(new[] { Red.Color, Blue.Color }, applier.Applied);
    }

    [Fact]
    public void WithoutAnAsset_AppliesNothing()
    {
        var applier = _host.World.CreateObject("label").AddComponent<RecordingApplier>();
        // Switching off and on goes through the enabling step with no asset set, which must
        // neither fail nor apply a default colour.
        applier.Enabled = false;
        applier.Enabled = true;
        Assert.Empty(applier.Applied);
    }
}
