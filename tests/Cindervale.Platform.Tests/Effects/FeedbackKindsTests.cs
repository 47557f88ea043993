/*
 * Plays one feedback of each tested kind through a FeedbackPlayer and checks its effect on the
 * target. The constructor puts the player into a recorded audio world with frames of 0.1 seconds;
 * a test adds a feedback, plays it and, for effects that last, runs frames past their duration to
 * see the old state return.
 */
using Cindervale.Engine.Audio;
using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;
using Cindervale.Platform.Effects;

namespace Cindervale.Platform.Tests.Effects;

public sealed class FeedbackKindsTests : IDisposable
{
    private readonly RecordedAudioWorld _scene = new(0.1);
    private readonly FeedbackPlayer _player;

    public FeedbackKindsTests()
    {
        _player = World.CreateObject("player").AddComponent<FeedbackPlayer>();
    }

    private World World => _scene.World;

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Sound_PlaysItsClipOnItsTrack()
    {
        var source = World.CreateObject("steps").AddComponent<AudioSource>();
        // The track's volume reaches the clip through its track: the 0.5 in the expected call is
        // the value set here.
        World.Audio.SetTrackVolume((int)SoundManagerTracks.UI, 0.5f);
        _player.Feedbacks.Add(new SoundFeedback { Source = source, Clip = new AudioClip("click", new float[100]), Track = SoundManagerTracks.UI });

        _player.PlayFeedbacks();

        Assert.Equal(new[] { "Play 1 click 0 0.5 1 once track 2" }, _scene.Audio.Calls);
    }

    [Fact]
    public void Particles_BurstTheirCount()
    {
        var particles = World.CreateObject("confetti").AddComponent<ParticleSystem>();
        _player.Feedbacks.Add(new ParticlesFeedback { Target = particles, Count = 12 });

        _player.PlayFeedbacks();

        // Checked before a frame runs, so no particle can have expired and the count is the burst
        // itself.
        Assert.Equal(12, particles.ParticleCount);
    }

    [Fact]
    public void ColorFlash_StartsAtTheFlashColourAndEndsAtTheOldOne()
    {
        var renderer = World.CreateObject("ball").AddComponent<MeshRenderer>();
        var blue = new Color(0f, 0f, 1f);
        renderer.Material.Color = blue;
        _player.Feedbacks.Add(new ColorFlashFeedback { Target = renderer, FlashColor = Color.White, Duration = 0.5f });

        _player.PlayFeedbacks();
        Assert.Equal(Color.White, renderer.Material.Color);
        // Six frames make 0.6 seconds, just over the duration of 0.5, so the flash has ended and
        // the blue set before it must be back.
        RunFrames(6);

        Assert.Equal(blue, renderer.Material.Color);
    }

    [Fact]
    public void CameraShake_ShakesTheMainCameraAndPutsItBack()
    {
        var camera = World.CreateObject("camera").AddComponent<Camera>();
        // The feedback is given no target and finds the main camera itself, so this flag is
        // needed.
        camera.IsMain = true;
        _player.Feedbacks.Add(new CameraShakeFeedback { Duration = 0.5f, Frequency = 2.5f });

        _player.PlayFeedbacks();
        RunFrames(1);
        // One frame into the shake the camera must be off its resting place; otherwise the final
        // check would pass even if nothing had moved.
        Assert.NotEqual(default, camera.Transform.LocalPosition);
        // Together with the frame before, this makes 0.6 seconds, past the end of the shake.
        RunFrames(5);

        Assert.Equal(default, camera.Transform.LocalPosition);
    }

    [Fact]
    public void ObjectOnOff_SetsTheTargetState()
    {
        var target = World.CreateObject("crown");
        _player.Feedbacks.Add(new ObjectActiveFeedback { Target = target, Active = false });

        _player.PlayFeedbacks();

        // The state changes within PlayFeedbacks, without waiting for a frame.
        Assert.False(target.ActiveSelf);
    }

    private void RunFrames(int count) => _scene.RunFrames(count);
}
