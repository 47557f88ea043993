/*
 * Pins down the numbers behind the antialiasing modes and the limits that the camera layer and the
 * grading profile put on their settings. The layer tests need a headless host, because the layer
 * is a component on a world object, while a profile is built directly. Rejection tests check the
 * message as well as the exception type.
 */
using Cindervale.Engine.Core;
using Cindervale.Platform.PostProcessing;

namespace Cindervale.Platform.Tests.PostProcessing;

public class PostProcessingTests
{
    [Theory]
    [InlineData(Antialiasing.None, 0)]
    [InlineData(Antialiasing.FastApproximate, 1)]
    [InlineData(Antialiasing.SubpixelMorphological, 2)]
    [InlineData(Antialiasing.Temporal, 3)]
    public void AntialiasingModes_KeepTheirNumbers(Antialiasing mode, int number) => Assert.Equal(number, (int)mode);

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void Layer_RejectsUnknownModes_AndKeepsTheOldOne(int mode)
    {
        using var host = new HeadlessHost();
        var layer = host.World.CreateObject("camera").AddComponent<PostProcessLayer>();
        layer.AntialiasingMode = Antialiasing.Temporal;

        // The cast accepts any int, so the setter itself has to refuse; -1 and 4 lie just outside
        // 0 to 3.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => layer.AntialiasingMode = (Antialiasing)mode);

        Assert.Contains("Temporal 3", error.Message);
        Assert.Equal(Antialiasing.Temporal, layer.AntialiasingMode);
    }

    /// <summary>
    /// Saturation is tried just outside 0 to 2 and vignette just outside 0 to 1. NaN needs its own
    /// rows because it compares false with every bound.
    /// </summary>
    public static TheoryData<string, float> BadGrading => new()
    {
        { nameof(PostProcessProfile.Exposure), float.NaN },
        { nameof(PostProcessProfile.Exposure), float.PositiveInfinity },
        { nameof(PostProcessProfile.Saturation), -0.1f },
        { nameof(PostProcessProfile.Saturation), 2.1f },
        { nameof(PostProcessProfile.Vignette), -0.1f },
        { nameof(PostProcessProfile.Vignette), 1.1f },
        { nameof(PostProcessProfile.Vignette), float.NaN },
    };

    [Theory]
    [MemberData(nameof(BadGrading))]
    public void Profile_RejectsGradingOutOfRange_NamingTheProfile(string property, float value)
    {
        var profile = new PostProcessProfile("High");
        var setter = typeof(PostProcessProfile).GetProperty(property)!;

        // Reflection wraps what the setter throws, so the range error is in InnerException.
        var error = Assert.Throws<System.Reflection.TargetInvocationException>(() => setter.SetValue(profile, value));

        var inner = Assert.IsType<ArgumentOutOfRangeException>(error.InnerException);
        Assert.Contains($"{property} of post-processing profile 'High'", inner.Message);
    }

    [Fact]
    public void NewProfile_LeavesThePictureAsItIs()
    {
        var profile = new PostProcessProfile("Low");
        Assert.Equal((0f, 1f, 0f), (profile.Exposure, profile.Saturation, profile.Vignette));
    }
}
