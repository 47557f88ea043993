/*
 * Checks the volume kept for each audio track: values are clamped to 0-1 and stored per track.
 * Writing to a track outside 0-7 throws, but reading one gives full volume, so a source with an
 * odd track number is still heard.
 */
using Cindervale.Engine.Audio;

namespace Cindervale.Engine.Tests.Audio;

public class AudioTrackVolumeTests
{
    [Theory]
    [InlineData(0, 0.5f, 0.5f)]
    [InlineData(4, 1.5f, 1f)]
    [InlineData(7, -0.5f, 0f)]
    public void TrackVolume_IsClampedAndKeptPerTrack(int track, float volume, float expected)
    {
        var audio = new AudioSystem();
        audio.SetTrackVolume(track, volume);
        Assert.Equal(expected, audio.GetTrackVolume(track));
        // Any other track must still have its starting volume of 1.
        Assert.Equal(1f, audio.GetTrackVolume(track == 0 ? 1 : 0));
    }

    /// <summary>
    /// NaN would pass through a clamp unchanged, so it is rejected like a bad track.
    /// </summary>
    [Theory]
    [InlineData(-1, 0.5f)]
    [InlineData(8, 0.5f)]
    [InlineData(1, float.NaN)]
    public void SetTrackVolume_RejectsUnknownTracksAndNaN(int track, float volume)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => new AudioSystem().SetTrackVolume(track, volume));
        Assert.Contains("tracks are 0-7", error.Message);
    }

    [Fact]
    public void UnknownTrackOfASource_PlaysAtFullTrackVolume() => Assert.Equal(1f, new AudioSystem().GetTrackVolume(42));
}
