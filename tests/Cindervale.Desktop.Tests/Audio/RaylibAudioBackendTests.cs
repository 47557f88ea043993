using Cindervale.Content;
using Cindervale.Content.Audio;
using Cindervale.Content.Bot;
using Cindervale.Content.Courses;
using Cindervale.Desktop.Audio;
using Cindervale.Engine.Audio;
using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;
using Cindervale.Platform.Effects;
using Cindervale.Platform.Portal;
using Raylib_cs;

namespace Cindervale.Desktop.Tests.Audio;

/// <summary>The road course played through raylib's own audio, as the window plays it, checked on the back end's side.</summary>
public sealed class RaylibAudioBackendTests
{
    [AudioFact]
    public void ACourse_SoundsItsMusicAndFootsteps_AppliesTheMusicVolume_AndFallsSilentUnderAnAd()
    {
        var deviceLog = new Log();
        var deviceLines = new MemoryLogSink();
        deviceLog.AddSink(deviceLines);
        using var device = AudioDevice.Open(deviceLog);
        Assert.True(device.IsReady, "raylib opened no audio device: " + string.Join("; ", deviceLines.Messages(LogLevel.Warning)));
        using var backend = new RaylibAudioBackend();
        using var host = new HeadlessHost(frameSeconds: 0.02, audioBackend: backend);
        GamePortal.Start(host.World, PortalMode.Local, fullscreenAdInterval: 0);
        GameScenes.Register(host.World.Scenes);
        host.World.Scenes.Load(RoadCourse.SceneName);
        RunFrame(host, backend);

        // The route bot walks the course's start; footsteps are short, so they are looked for on every frame.
        var bot = new RouteBot(host.World, host.Input);
        var footstepSounded = false;
        for (var frame = 0; frame < 150; frame++)
        {
            bot.BeforeFrame();
            RunFrame(host, backend);
            footstepSounded |= backend.DescribeVoices().Any(v => v.ClipName == SoundBank.Footstep.Name && v.Sounding);
        }
        Assert.True(footstepSounded, "no footstep sounded through raylib while the bot walked");
        var music = Music(backend);
        Assert.True(music.Sounding, "the course's music is not sounding in raylib");

        // Halving the music's track in the mixer reaches raylib within the frame.
        var mixer = host.World.FindFirst<SoundManager>()!;
        Assert.True(music.Volume > 0f);
        mixer.SetTrackVolume(SoundManagerTracks.Music, mixer.GetTrackVolume(SoundManagerTracks.Music) / 2f);
        RunFrame(host, backend);
        Assert.Equal(music.Volume / 2f, Music(backend).Volume, 4);

        PortalSdk.For(host.World).Ads.ShowFullscreenAd();
        RunFrame(host, backend);
        Assert.True(PortalSdk.For(host.World).Ads.IsAdOpen);
        Assert.DoesNotContain(backend.DescribeVoices(), v => v.Sounding);
        Assert.Equal(0f, Raylib.GetMasterVolume());

        // The stand-in ad closes itself after its countdown; the music carries on.
        for (var frame = 0; frame < 300 && PortalSdk.For(host.World).Ads.IsAdOpen; frame++)
        {
            RunFrame(host, backend);
        }
        RunFrame(host, backend);
        Assert.True(Music(backend).Sounding, "the music did not come back after the ad");
        Assert.Equal(1f, Raylib.GetMasterVolume());
    }

    private static VoiceState Music(RaylibAudioBackend backend) => Assert.Single(backend.DescribeVoices(), v => v.ClipName == SoundBank.Ambience.Name);

    // The window updates the back end after each frame, which restarts the loops raylib finished.
    private static void RunFrame(HeadlessHost host, RaylibAudioBackend backend)
    {
        host.RunFrames(1);
        backend.Update();
    }
}
