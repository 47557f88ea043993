/*
 * Checks playback of an AudioSource over simulated frames, without a sound device. Scene builds a
 * host with 0.1 s frames, one source on an object named "Wind" and a backend that records each
 * call as text. Tests then run frames and compare two things: the source's own state, and the
 * exact calls the backend received.
 */
using Cindervale.Engine.Audio;
using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;

namespace Cindervale.Engine.Tests.Audio;

public class AudioSourceTests
{
    private static (HeadlessHost Host, AudioSource Source, RecordingAudioBackend Backend) Scene(float clipSeconds = 0.5f, bool loop = false)
    {
        var backend = new RecordingAudioBackend();
        var host = new HeadlessHost(frameSeconds: 0.1, audioBackend: backend);
        var source = host.World.CreateObject("Wind").AddComponent<AudioSource>();
        // The sample count is frequency times seconds, so the clip's length follows from
        // clipSeconds.
        source.Clip = new AudioClip("wind", new float[(int)(AudioClip.Frequency * clipSeconds)]);
        source.Loop = loop;
        source.Track = 1;
        return (host, source, backend);
    }

    [Fact]
    public void NonLoopingClip_StopsByItself_AtItsEnd()
    {
        // The time reaches 0.4 s after four frames and would pass 0.45 s in the fifth, so the
        // source stops there and its time returns to 0.
        var (host, source, backend) = Scene(clipSeconds: 0.45f);
        source.Play();

        var playing = new List<bool>();
        for (int i = 0; i < 6; i++)
        {
            host.RunFrames(1);
            playing.Add(source.IsPlaying);
        }

        Assert.Equal([true, true, true, true, false, false], playing);
        Assert.Equal(["Play 1 wind 0 1 1 once track 1", "Stop 1"], backend.Calls);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void LoopingClip_WrapsItsTime_AndKeepsPlaying()
    {
        var (host, source, _) = Scene(clipSeconds: 0.25f, loop: true);
        source.Play();

        host.RunFrames(3);

        Assert.True(source.IsPlaying);
        // Three frames make 0.3 s, and less one clip length of 0.25 s that leaves 0.05 s.
        Assert.Equal(0.05f, source.Time, 4);
    }

    [Fact]
    public void PauseAndUnPause_HoldTheTime_AndTellTheBackend()
    {
        var (host, source, backend) = Scene();
        source.Play();
        host.RunFrames(2);

        source.Pause();
        // These three frames must add nothing: the time stays at 0.2 s and only the frame after
        // UnPause takes it to 0.3 s.
        host.RunFrames(3);
        bool playingWhilePaused = source.IsPlaying;
        float pausedAt = source.Time;
        source.UnPause();
        host.RunFrames(1);

        Assert.False(playingWhilePaused);
        Assert.Equal(0.2f, pausedAt, 4);
        Assert.Equal(0.3f, source.Time, 4);
        Assert.Equal(["Play 1 wind 0 1 1 once track 1", "Pause 1", "Resume 1"], backend.Calls);
    }

    [Fact]
    public void ListenerPause_FreezesEverySource_AndListenerVolumeReachesTheBackend()
    {
        var (host, source, backend) = Scene();
        source.Play();
        var audio = host.World.Audio;

        audio.ListenerPaused = true;
        audio.ListenerVolume = 0f;
        host.RunFrames(3);
        // Unlike a paused source, one held by the listener still reports that it is playing.
        bool stillPlaying = source.IsPlaying;
        float frozenAt = source.Time;
        audio.ListenerPaused = false;
        audio.ListenerVolume = 1f;

        Assert.True(stillPlaying);
        Assert.Equal(0f, frozenAt);
        // Skip(1) drops the Play call. Each change of either setting sends the volume and the
        // pause state together, which gives four calls.
        Assert.Equal(["Listener 1 paused", "Listener 0 paused", "Listener 0 playing", "Listener 1 playing"], backend.Calls.Skip(1));
    }

    [Fact]
    public void TimeScaleZero_DoesNotSlowSound()
    {
        var (host, source, _) = Scene();
        source.Play();
        host.World.Time.TimeScale = 0f;

        host.RunFrames(2);

        // Two frames still add 0.2 s, because sound follows unscaled time.
        Assert.Equal(0.2f, source.Time, 4);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.3f, 0.3f)]
    public void Volume_IsClamped_AndSentWhilePlaying(float requested, float expected)
    {
        var (_, source, backend) = Scene();
        // Starting from 0.5 makes each row a real change of volume.
        source.Volume = 0.5f;
        source.Play();

        source.Volume = requested;

        Assert.Equal(expected, source.Volume);
        // The backend must receive the clamped value, not the requested one. The invariant culture
        // keeps the decimal point the same on each machine.
        Assert.Equal($"Volume 1 {expected.ToString(System.Globalization.CultureInfo.InvariantCulture)}", backend.Calls[^1]);
    }

    [Fact]
    public void DisablingTheSource_StopsIt()
    {
        var (_, source, backend) = Scene();
        source.Play();

        source.Enabled = false;

        Assert.False(source.IsPlaying);
        Assert.Equal("Stop 1", backend.Calls[^1]);
    }

    [Fact]
    public void PlayWithoutClip_WarnsNamingTheObject()
    {
        var (host, source, backend) = Scene();
        source.Clip = null;

        source.Play();

        Assert.False(source.IsPlaying);
        Assert.Empty(backend.Calls);
        // The warning names the object, so the one missing its clip can be found in a scene.
        Assert.Contains("'Wind'", Assert.Single(host.LogCapture.Messages(LogLevel.Warning)));
    }
}
