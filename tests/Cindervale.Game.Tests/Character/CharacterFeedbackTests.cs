/*
 * Tests what a character gives back to the player: fall wind and streaks, landing, jump and
 * footstep feedback, and the crown or skull it wears. Most tests call Character to build a body,
 * then set a velocity or trigger a jump or landing on the scripted controller, run frames, and
 * read the volume, the streaks or the play counters. The accessories test instead writes a saved
 * record to the host's data folder and then loads a scene that depends on it.
 */
using System.Numerics;
using System.Text.Json;
using Cindervale.Engine.Audio;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.Storage;
using Cindervale.Game.Tests.Support;
using Cindervale.Platform.Effects;
using Cindervale.Platform.Movement;
using Tarnveld;
using Tarnveld.Character;
using Tarnveld.Code.NonAssemblyScripts;
using Tarnveld.Level.Model;

namespace Cindervale.Game.Tests.Character;

/// <summary>
/// xUnit creates a new instance for each test case, so the world, the data folder path and the
/// three counters are not carried over through these fields.
/// </summary>
public sealed class CharacterFeedbackTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.02);
    private readonly CountingFeedback _steps = new();
    private readonly CountingFeedback _jumps = new();
    private readonly CountingFeedback _lands = new();

    public void Dispose() => _host.Dispose();

    private World World => _host.World;

    /// <summary>A body with a mover, the scripted controller, the fall wind and the footstep/jump/land feedback, standing on a floor or high in the air.</summary>
    private (ScriptedController Controller, CharacterFall Fall, AudioControl Audio) Character(bool onFloor = true, Animator? animator = null)
    {
        if (onFloor)
        {
            var floor = World.CreateObject("Floor");
            // The box is 1 m high and centred at -0.5, which puts its top at height 0, where the
            // body stands.
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(50f, 1f, 50f);
        }
        var body = World.CreateObject("Body");
        body.Transform.Position = onFloor ? Vector3.Zero : new Vector3(0f, 100f, 0f);
        body.AddComponent<Mover>();
        // The Rigidbody comes with the Mover. Being kinematic, it is not pulled down by gravity,
        // so the body raised to 100 m does not drop and the tests decide the speed through the
        // controller.
        body.GetComponent<Rigidbody>()!.IsKinematic = true;
        var controller = body.AddComponent<ScriptedController>();
        if (animator is not null)
        {
            // Parented before AudioControl is added and before the first frame, because the
            // presence of an animator decides which footstep mode is chosen.
            animator.Transform.SetParent(body.Transform);
        }
        var fall = body.AddComponent<CharacterFall>();
        fall.Sound = body.AddComponent<AudioSource>();
        fall.FallParticles = World.CreateObject("Streaks", body.Transform).AddComponent<ParticleSystem>();
        var audio = body.AddComponent<AudioControl>();
        audio.FootstepFeedbacks.Add(Player(body, _steps));
        // An empty entry ahead of the real player: the jump counter can rise only if the list is
        // walked past it.
        audio.JumpFeedbacks.Add(null);
        audio.JumpFeedbacks.Add(Player(body, _jumps));
        audio.LandFeedbacks.Add(Player(body, _lands));
        // Lets the new components go through a first frame before the test changes any values.
        _host.RunFrames(1);
        return (controller, fall, audio);
    }

    private static FeedbackPlayer Player(GameObject owner, Feedback feedback)
    {
        var player = owner.AddComponent<FeedbackPlayer>();
        player.Feedbacks.Add(feedback);
        return player;
    }

    // Default range 20..100 m/s and top volume 0.5; the last rows fall along the character's forward axis.
    [Theory]
    [InlineData(0f, -19.9f, 0f, false)]
    [InlineData(0f, -20f, 0f, true)]
    [InlineData(0f, -60f, 0.25f, true)]
    [InlineData(0f, 60f, 0.25f, true)]
    [InlineData(0f, -120f, 0.5f, true)]
    [InlineData(90f, -60f, 0f, false)]
    [InlineData(-90f, 60f, 0f, false)]
    public void FallWind_FollowsTheVerticalSpeedAcrossTheForwardAxis(float pitch, float verticalSpeed, float volume, bool streaks)
    {
        var (controller, fall, _) = Character(onFloor: false);
        // A pitch of 90 or -90 turns the forward axis vertical. The whole velocity then lies along
        // it, nothing is left across it, and both wind and streaks stay off even at 60 m/s.
        controller.Transform.LocalEulerAngles = new Vector3(pitch, 0f, 0f);
        controller.Velocity = new Vector3(0f, verticalSpeed, 0f);
        _host.RunFrames(1);
        // Volume grows linearly over the range: at 60 m/s it is (60 - 20) / 80 x 0.5 = 0.25,
        // upward or downward. At 20 it is still 0 although the streaks are on, and at 120 it is
        // held at 0.5.
        Assert.Equal(volume, fall.Sound!.Volume, 4);
        Assert.Equal(streaks, fall.FallParticles!.GameObject.ActiveSelf);
    }

    [Fact]
    public void FallWind_WithEqualBounds_ShowsTheStreaksSilentlyAtThatSpeed()
    {
        var (controller, fall, _) = Character(onFloor: false);
        // Equal bounds leave a range of zero width, where the usual fraction would be 0 / 0. The
        // expected result is a volume of 0, not NaN, with the streaks on because the minimum is
        // reached.
        fall.MinSpeed = 30f;
        fall.MaxSpeed = 30f;
        controller.Velocity = new Vector3(0f, -30f, 0f);
        _host.RunFrames(1);
        Assert.Equal((0f, true), (fall.Sound!.Volume, fall.FallParticles!.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(-5f, 1)]
    [InlineData(-4.9f, 0)]
    [InlineData(-30f, 1)]
    [InlineData(2f, 0)]
    public void Landing_PlaysFromADownwardSpeedOfFive(float verticalSpeed, int plays)
    {
        var (controller, _, _) = Character();
        // The sideways 3 m/s shows that the vertical part alone counts: at -4.9 the full speed is
        // about 5.7, yet nothing plays.
        controller.Land(new Vector3(3f, verticalSpeed, 0f));
        Assert.Equal(plays, _lands.Plays);
    }

    [Fact]
    public void Jump_PlaysTheJumpList_SkippingEmptyEntries()
    {
        var (controller, _, _) = Character();
        controller.Jump();
        Assert.Equal((1, 0, 0), (_jumps.Plays, _lands.Plays, _steps.Plays));
    }

    // Distance-based (no animator): 0.2 m a step by default; at 0.02 s a frame, 7 m/s gives 0.14 m a frame, a step every second frame.
    [Theory]
    [InlineData(true, 7f, 25)]
    [InlineData(true, 0.05f, 0)]
    [InlineData(false, 7f, 0)]
    public void Footsteps_ComeByDistanceOnTheGround_AndNeverInTheAir(bool onFloor, float speed, int steps)
    {
        var (controller, _, _) = Character(onFloor);
        // In 50 frames 7 m/s covers 7 m, which would be 35 steps if the surplus carried over. The
        // expected 25 means that the distance restarts from zero after each step. At 0.05 m/s the
        // total is 0.05 m, short of one step.
        controller.Velocity = new Vector3(speed, onFloor ? 0f : -3f, 0f);
        _host.RunFrames(50);
        Assert.Equal(steps, _steps.Plays);
    }

    [Fact]
    public void Footsteps_FollowTheZeroCrossingsOfTheAnimatorsFootStepCurve()
    {
        var animator = World.CreateObject("Model").AddComponent<Animator>();
        var (controller, _, audio) = Character(animator: animator);
        Assert.True(audio.useAnimationBasedFootsteps);
        controller.Velocity = new Vector3(0f, 0f, 5f);
        // Each value gets its own frame because a crossing is found by comparing one frame with
        // the last. Changes that keep the sign, such as 0.5 to 0.8, and the repeated 0.3 add no
        // step.
        foreach (var value in new[] { 0.5f, 0.8f, -0.2f, -0.9f, 0f, 0.3f, 0.3f })
        {
            animator.SetFloat("FootStep", value);
            _host.RunFrames(1);
        }
        // Up from 0 at the first frame, down through 0, and up again from 0.
        Assert.Equal(3, _steps.Plays);
    }

    [Fact]
    public void WithoutAnAnimator_FootstepsGoByDistance()
    {
        var (_, _, audio) = Character();
        Assert.False(audio.useAnimationBasedFootsteps);
    }

    [Theory]
    [InlineData(null, 0, 0, 3, false, false)]
    [InlineData(0, 0, 0, 0, false, true)]
    [InlineData(1, 4, 2, 5, true, false)]
    [InlineData(0, 1, 5, 5, false, true)]
    [InlineData(2, 0, 9, 10, true, false)]
    public void CrownAndSkull_FollowTheCoursesRecord(int? gamesFinished, int currentDeaths, int allDeaths, int skullDeaths, bool crown, bool skull)
    {
        // Null leaves the file unwritten, which is a different case from a record with zero
        // finished games: without a record neither item shows, while a zero record can still earn
        // the skull.
        if (gamesFinished is { } finished)
        {
            // The entry carries the same name as the scene loaded below, which ties the record to
            // that course. The skull threshold is inclusive: 5 deaths overall meet a threshold of
            // 5, while 9 miss one of 10.
            var entry = new SavableLevel("Level_01_brix", new LevelData { GamesFinished = finished, CurrentDeathCount = currentDeaths, MaxDeathCount = allDeaths });
            Directory.CreateDirectory(_host.DataFolderPath);
            File.WriteAllText(Path.Combine(_host.DataFolderPath, "AvailableLevels.json"), JsonSerializer.Serialize(new AvailableLevels(new[] { entry }), JsonDefaults.Options));
        }
        // Assigned inside the scene's build callback, so it must not be read until the scene has
        // been loaded.
        CharacterAccessories accessories = null!;
        World.Scenes.Register(new SceneDefinition("Level_01_brix", "Level_01_brix", b =>
        {
            var model = b.CreateObject("Model");
            accessories = model.AddComponent<CharacterAccessories>();
            accessories.Crown = b.CreateObject("Crown", model.Transform);
            accessories.Skull = b.CreateObject("Skull", model.Transform);
            accessories.DeathCountToAchieve = skullDeaths;
        }));
        // Loading comes after the record is on disk, and the frame after it lets the accessories
        // set their visibility before it is checked.
        World.Scenes.Load("Level_01_brix");
        _host.RunFrames(1);
        Assert.Equal((crown, skull), (accessories.Crown!.ActiveSelf, accessories.Skull!.ActiveSelf));
    }
}
