/*
 * Checks that a clip's length is its sample count divided by 44100, so 22050 samples last half a
 * second, and that a clip without samples is refused with its name in the message.
 */
using Cindervale.Engine.Audio;

namespace Cindervale.Engine.Tests.Audio;

public class AudioClipTests
{
    [Theory]
    [InlineData(44100, 1f)]
    [InlineData(22050, 0.5f)]
    [InlineData(1, 1f / 44100)]
    public void Length_IsSamplesOverFrequency(int samples, float seconds)
    {
        var clip = new AudioClip("beep", new float[samples]);

        Assert.Equal(seconds, clip.Length, 6);
    }

    [Fact]
    public void Constructor_Throws_ForAnEmptyClip_NamingIt()
    {
        var error = Assert.Throws<ArgumentException>(() => new AudioClip("silence", ReadOnlySpan<float>.Empty));

        Assert.Contains("silence", error.Message);
    }
}
