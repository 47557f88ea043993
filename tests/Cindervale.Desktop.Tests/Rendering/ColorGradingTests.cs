/*
 * Checks how a volume's post-processing profile becomes a colour grade, and what that grade does
 * to one colour. The first tests build a volume in a headless world and read the grade through
 * ColorGrading.Of. The later ones need no world: they feed plain numbers to Apply and to the
 * vignette's edge function.
 */
using System.Numerics;
using Cindervale.Desktop.Rendering;
using Cindervale.Engine.Core;
using Cindervale.Platform.PostProcessing;

namespace Cindervale.Desktop.Tests.Rendering;

public sealed class ColorGradingTests
{
    /// <summary>
    /// The expected brightness is two to the power of the exposure: 1 gives 2, -1 gives 0.5.
    /// Without a profile the other values go unused and the grade is neutral.
    /// </summary>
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
        // An exposure of -2 would not be neutral, so only the disabled flag can explain the
        // result.
        volume.Enabled = false;

        Assert.True(ColorGrading.Of(volume).IsNeutral);
    }

    // The shaders grade each surface as it is drawn; the sky, cleared on the CPU, must come out the same.
    [Theory]
    [InlineData(0f, 1f, 0.2f, 0.5f, 0.9f, 0.2f, 0.5f, 0.9f)]
    [InlineData(1f, 1f, 0.2f, 0.5f, 0.9f, 0.4f, 1f, 1f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 0.299f, 0.299f, 0.299f)]
    [InlineData(0f, 2f, 1.5f, 0.5f, 0.5f, 1f, 0.3505f, 0.3505f)]
    public void Apply_ExposesThenSaturatesTheClampedColour(float exposure, float saturation, float r, float g, float b, float er, float eg, float eb)
    {
        // Last row: red 1.5 is clamped to 1 first, so grey is 0.299 + 0.587 * 0.5 + 0.114 * 0.5 =
        // 0.6495, and green becomes 0.6495 + 2 * (0.5 - 0.6495) = 0.3505.
        var graded = new ColorGrading(exposure, saturation, 0f).Apply(new Vector3(r, g, b));

        Assert.Equal(er, graded.X, 2);
        Assert.Equal(eg, graded.Y, 2);
        Assert.Equal(eb, graded.Z, 2);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0f)]
    [InlineData(0.6f, 0.55f, 0f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(1f, 0.5f, 0.8f)]
    public void Vignette_IsClearInTheMiddleAndFullInTheCorners(float u, float v, float expected)
    {
        Assert.Equal(expected, VignetteOverlay.Edge(new Vector2(u, v)), 2);
    }
}
