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

    [AudioFact]
    public void SoundsAskedForBeforeTheDeviceOpens_StartOnceItOpens_EachOnce_AtTheMixersVolume()
    {
        var deferred = new DeferredAudioBackend();
        using var host = new HeadlessHost(frameSeconds: 0.02, audioBackend: deferred);
        GamePortal.Start(host.World, PortalMode.Local);
        GameScenes.Register(host.World.Scenes);
        host.World.Scenes.Load(RoadCourse.SceneName);
        host.RunFrames(3);

        // As the window does it: the device opens after the first frames, the back end is handed what was asked.
        using var device = AudioDevice.Open(new Log());
        Assert.True(device.IsReady, "raylib opened no audio device");
        using var backend = new RaylibAudioBackend();
        deferred.Attach(backend);
        RunFrame(host, backend);

        var music = Music(backend);
        Assert.True(music.Sounding, "the music asked for before the device opened does not sound");
        var sources = new List<AudioSource>();
        host.World.FindAll(sources);
        var source = Assert.Single(sources, s => s.Clip == SoundBank.Ambience && s.IsPlaying);
        Assert.True(music.Volume > 0f);
        Assert.Equal(source.Volume * host.World.Audio.GetTrackVolume(source.Track), music.Volume, 4);
        Assert.Equal(host.World.Audio.ListenerVolume, Raylib.GetMasterVolume(), 4);
    }

    private static VoiceState Music(RaylibAudioBackend backend) => Assert.Single(backend.DescribeVoices(), v => v.ClipName == SoundBank.Ambience.Name);

    // The window updates the back end after each frame, which restarts the loops raylib finished.
    private static void RunFrame(HeadlessHost host, RaylibAudioBackend backend)
    {
        host.RunFrames(1);
        backend.Update();
    }
}
