/*
 * Checks the Wiggle component, which moves a transform around its rest pose, and the
 * Oscillation.Punch curve. The component tests run frames in a HeadlessHost and then read the
 * transform, while the Punch test calls the function directly.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Platform.Effects;

namespace Cindervale.Platform.Tests.Effects;

public class WiggleTests
{
    [Fact]
    public void Position_ReachesItsAmplitudeAQuarterCycleIn_AndRestsWhenDisabled()
    {
        using var host = new HeadlessHost(0.125);
        var gameObject = host.World.CreateObject("wiggle");
        gameObject.Transform.LocalPosition = new Vector3(0f, 5f, 0f);
        var wiggle = gameObject.AddComponent<Wiggle>();
        wiggle.Position.Active = true;
        wiggle.Position.Amplitude = new Vector3(2f, 0f, 0f);
        wiggle.Position.Frequency = 2f; // quarter cycle = 0.125 s = one frame

        host.RunFrames(1);
        // At frequency 2 a cycle lasts 0.5 s, so after 0.125 s the sine is at its peak and X
        // equals the full amplitude of 2.
        Assert.Equal(2f, wiggle.Transform.LocalPosition.X, 4);

        wiggle.Enabled = false;
        // Disabling must restore the rest position at once, with no further frame, and keep its Y
        // of 5.
        Assert.Equal(new Vector3(0f, 5f, 0f), wiggle.Transform.LocalPosition);
    }

    [Fact]
    public void InactiveChannels_LeaveTheTransformUntouched()
    {
        using var host = new HeadlessHost();
        var wiggle = host.World.CreateObject("wiggle").AddComponent<Wiggle>();
        wiggle.Scale.Active = true;
        wiggle.Scale.Amplitude = new Vector3(0.5f);
        // Version is read while the channel is still active, so neither switching it off nor the
        // frames after may write to the transform.
        var version = wiggle.Transform.Version;
        wiggle.Scale.Active = false;

        host.RunFrames(3);

        Assert.Equal(version, wiggle.Transform.Version);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 0f)]
    public void Punch_PeaksInTheMiddleAndIsZeroOutside(float progress, float expected)
    {
        Assert.Equal(expected, Oscillation.Punch(progress), 5);
    }
}
