using Cindervale.Desktop.Rendering;
using Cindervale.Engine.Core;
using Cindervale.Platform.PostProcessing;

namespace Cindervale.Desktop.Tests.Rendering;

public sealed class ColorGradingTests
{
    [Theory]
    [InlineData(false, 0f, 1f, 0f, true, 1f)]
    [InlineData(true, 0f, 1f, 0f, true, 1f)]
    [InlineData(true, 1f, 1f, 0f, false, 2f)]
    [InlineData(true, -1f, 0.5f, 0.4f, false, 0.5f)]
    public void Grading_FollowsTheVolumesProfile(bool withProfile, float exposure, float saturation, float vignette, bool neutral, float brightness)
    {
        using var host = new HeadlessHost();
        var volume = host.World.CreateObject("volume").AddComponent<PostProcessVolume>();
        if (withProfile)
        {
            volume.Profile = new PostProcessProfile("test") { Exposure = exposure, Saturation = saturation, Vignette = vignette };
        }

        var grading = ColorGrading.Of(volume);

        Assert.Equal(neutral, grading.IsNeutral);
        Assert.Equal(brightness, grading.ToUniform().X, 4);
    }

    [Fact]
    public void ADisabledVolume_GradesNothing()
    {
        using var host = new HeadlessHost();
        var volume = host.World.CreateObject("volume").AddComponent<PostProcessVolume>();
        volume.Profile = new PostProcessProfile("dark") { Exposure = -2f };
        volume.Enabled = false;

        Assert.True(ColorGrading.Of(volume).IsNeutral);
    }
}
