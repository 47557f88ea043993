/*
 * Checks course objects that react to a body entering a zone or touching them, and a sequence that
 * starts wiggles one after another. Zone and Visitor build the shared trigger box and the bodies
 * that tests move in and out of it by setting Position. After each move the scene must advance
 * some steps before the physics reports the entry or exit. DoorScene bundles the door setup and
 * records entries and firing times, while the other tests build their own scene.
 */
using System.Numerics;
using Cindervale.Engine.Audio;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Scenes;
using Cindervale.Game.Tests.Support;
using Cindervale.Platform.Effects;
using Tarnveld;

namespace Cindervale.Game.Tests.CourseObjects;

/// <summary>The door's delayed one-shot, the music-pause zone, resting bodies and the wiggle sequence.</summary>
public sealed class CourseTriggerObjectTests
{
    private const int PlayerLayer = 8;
    /// <summary>
    /// The zone is 3 by 2 by 3 units around (0, 1, 0), so it spans heights 0 to 2 and this point
    /// lies inside. The other position is 30 units along X, far outside.
    /// </summary>
    private static readonly Vector3 s_inZone = new(0f, 0.5f, 0f);
    private static readonly Vector3 s_away = new(30f, 0.5f, 0f);

    private static BoxCollider Zone(SceneBuilder builder, string name)
    {
        var zone = builder.CreateObject(name);
        zone.Transform.Position = new Vector3(0f, 1f, 0f);
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(3f, 2f, 3f);
        box.IsTrigger = true;
        return box;
    }

    /// <summary>
    /// Visitors start outside the zone, so a test decides when the first entry happens. They are
    /// kinematic, so they stay where they are placed and do not fall or get pushed.
    /// </summary>
    private static Rigidbody Visitor(SceneBuilder builder, string name, int layer = PlayerLayer)
    {
        var visitor = builder.CreateObject(name);
        visitor.Layer = layer;
        visitor.Transform.Position = s_away;
        visitor.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 1f, 0.5f);
        var body = visitor.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        return body;
    }

    private sealed class DoorScene : IDisposable
    {
        public DoorScene()
        {
            // The callback fills the door and visitor properties. Scene is read only inside the
            // OnTriggerAfterDelay handler, which runs later, once the constructor has assigned it.
            Scene = new PieceScene(builder =>
            {
                Reseter = builder.CreateObject("Reset").AddComponent<ReseterCheckpointProgress>();
                var zone = Zone(builder, "Door");
                var player = zone.GameObject.AddComponent<FeedbackPlayer>();
                player.Feedbacks.Add(Feedback);
                Door = zone.GameObject.AddComponent<Door>();
                Door.TriggerLayerMask = 1 << PlayerLayer;
                Door.ReseterCheckpointProgress = Reseter;
                Door.FeedbackAfterDelay = player;
                Door.DelayBeforeEvent = 1f;
                Door.OnTriggerEnterEvent += () => Entries++;
                Door.OnTriggerAfterDelay += () => FiredAt.Add(Scene!.World.Time.TimeSinceStart);
                Player = Visitor(builder, "Player");
                Second = Visitor(builder, "Player's second collider");
                Stranger = Visitor(builder, "Stranger", layer: 0);
            });
        }

        public PieceScene Scene { get; }

        public Door Door { get; private set; } = null!;

        public ReseterCheckpointProgress Reseter { get; private set; } = null!;

        /// <summary>
        /// Set by an initialiser, which runs before the constructor body, so the scene callback can
        /// already add it to the feedback player.
        /// </summary>
        public CountingFeedback Feedback { get; } = new();

        public Rigidbody Player { get; private set; } = null!;

        public Rigidbody Second { get; private set; } = null!;

        public Rigidbody Stranger { get; private set; } = null!;

        public int Entries { get; private set; }

        public List<float> FiredAt { get; } = new();

        public float Now => Scene.World.Time.TimeSinceStart;

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void Door_LeftHalfwayAndEnteredAgain_FiresOnceAFullDelayAfterTheSecondEntry()
    {
        using var door = new DoorScene();
        // This body is on layer 0 while the door's mask has only the bit of layer 8, so even 1.5
        // seconds inside the zone must not count as an entry.
        door.Stranger.Position = s_inZone;
        door.Scene.Seconds(1.5f);
        Assert.Equal(0, door.Entries);

        door.Player.Position = s_inZone;
        door.Scene.Seconds(0.5f);
        door.Player.Position = s_away;
        // The first entry would have fired 1 second after it began. Leaving after 0.5 seconds and
        // waiting another full second shows that the exit cancelled the delay.
        door.Scene.Seconds(1f);
        Assert.Empty(door.FiredAt);
        door.Player.Position = s_inZone;
        // These steps let the physics notice the entry, so the time noted next can be slightly
        // late. The range of 0.95 to 1.05 allows for that.
        door.Scene.Steps(2);
        var secondEntry = door.Now;
        door.Scene.Seconds(2f);

        Assert.Equal(2, door.Entries);
        Assert.Equal(1, door.Feedback.Plays);
        Assert.Single(door.FiredAt);
        Assert.InRange(door.FiredAt[0] - secondEntry, 0.95f, 1.05f);
        Assert.True(door.Door.IsFeedbackPlayed);
    }

    [Fact]
    public void Door_AfterFiring_IgnoresEntriesUntilAProgressReset()
    {
        using var door = new DoorScene();
        door.Player.Position = s_inZone;
        door.Scene.Seconds(1.5f);
        door.Player.Position = s_away;
        door.Scene.Steps(2);

        door.Player.Position = s_inZone;
        door.Scene.Seconds(1.5f);
        Assert.Equal(1, door.Entries);
        Assert.Equal(1, door.Feedback.Plays);

        // The player has to leave before the reset, so that moving back in is a new entry that the
        // door can react to.
        door.Player.Position = s_away;
        door.Scene.Steps(2);
        door.Reseter.ResetCheckPointProgress();
        door.Player.Position = s_inZone;
        door.Scene.Seconds(1.5f);
        Assert.Equal(2, door.Entries);
        Assert.Equal(2, door.Feedback.Plays);
    }

    [Fact]
    public void Door_SecondColliderEntering_RestartsTheDelay_AndTheFirstLeavingCancelsIt()
    {
        using var door = new DoorScene();
        door.Player.Position = s_inZone;
        door.Scene.Seconds(0.6f);
        door.Second.Position = s_inZone;
        // The first entry was due at 1.0 seconds, but the second one at 0.6 moved that to 1.6. The
        // player leaves at 1.2, which cancels the delay even though the second body is still
        // inside.
        door.Scene.Seconds(0.6f);
        door.Player.Position = s_away;
        door.Scene.Seconds(2f);

        Assert.Equal(2, door.Entries);
        Assert.Empty(door.FiredAt);
    }

    [Fact]
    public void Door_DelayStandsStillAtTimeScaleZero()
    {
        using var door = new DoorScene();
        door.Player.Position = s_inZone;
        door.Scene.Steps(2);
        // Only two steps of the 1 second delay have passed when time stops. The 3 seconds that
        // follow must not count, and 1.1 seconds at normal scale are enough to finish it.
        door.Scene.World.Time.TimeScale = 0f;
        door.Scene.Seconds(3f);
        Assert.Empty(door.FiredAt);

        door.Scene.World.Time.TimeScale = 1f;
        door.Scene.Seconds(1.1f);
        Assert.Single(door.FiredAt);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MusicZone_PausesTheMusicInside_AndLeavingGoesOnWhereItPaused(bool playingBefore)
    {
        AudioSource music = null!;
        Rigidbody player = null!;
        using var scene = new PieceScene(builder =>
        {
            var sound = builder.CreateObject("Sound");
            music = sound.AddComponent<AudioSource>();
            // The clip is much longer than the few seconds played here, so looping cannot turn the
            // time back and spoil the comparisons.
            music.Clip = new AudioClip("music", new float[AudioClip.Frequency * 30]);
            music.Loop = true;
            sound.AddComponent<MusicAudioSource>();
            Zone(builder, "Quiet").GameObject.AddComponent<DisableMusicOnTrigger>().TriggerLayerMask = 1 << PlayerLayer;
            player = Visitor(builder, "Player");
        });
        // In the other case the music has never started and stands at its beginning when the
        // player enters. Leaving the zone must start it all the same.
        if (playingBefore)
        {
            music.Play();
        }
        scene.Seconds(2f);

        player.Position = s_inZone;
        scene.Steps(2);
        // Read two steps after the move, when the pause has taken effect, so the time must be
        // exactly the same 3 seconds later.
        var pausedAt = music.Time;
        scene.Seconds(3f);
        Assert.False(music.IsPlaying);
        Assert.Equal(pausedAt, music.Time);

        player.Position = s_away;
        scene.Steps(2);
        scene.Seconds(1f);
        Assert.True(music.IsPlaying);
        Assert.InRange(music.Time, pausedAt + 0.9f, pausedAt + 1.1f);
    }

    [Fact]
    public void RestingBody_StaysWherePlaced_UntilAContactWakesIt()
    {
        Rigidbody ball = null!;
        using var scene = new PieceScene(builder =>
        {
            var floor = builder.CreateObject("Floor");
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
            var crateObject = builder.CreateObject("Crate");
            crateObject.Transform.Position = new Vector3(0f, 1.5f, 0f);
            crateObject.AddComponent<BoxCollider>();
            crateObject.AddComponent<RigidbodySleepOnStart>();
            var ballObject = builder.CreateObject("Ball");
            // The kinematic ball is parked high above the crate so that nothing touches the crate
            // during the first check.
            ballObject.Transform.Position = new Vector3(0f, 30f, 0f);
            ballObject.AddComponent<SphereCollider>().Radius = 0.3f;
            ball = ballObject.AddComponent<Rigidbody>();
            ball.IsKinematic = true;
        });
        // The body is the one the component added on creation.
        var crate = scene.World.FindFirst<RigidbodySleepOnStart>()!.Rigidbody!;

        scene.Seconds(2f);
        // The crate hangs 1 unit above its resting height of 0.5, so an awake body would have
        // dropped within these 2 seconds.
        Assert.Equal(1.5f, crate.Position.Y, 3);

        // The ball's lowest point is at 2.3 and the crate's top at 2.0, so once it is no longer
        // kinematic it falls a short way and hits the crate.
        ball.Position = new Vector3(0.2f, 2.6f, 0f);
        ball.IsKinematic = false;
        scene.Seconds(3f);
        Assert.Equal(0.5f, crate.Position.Y, 1);
    }

    [Fact]
    public void WiggleSequence_StartsItsWigglesOneByOneInRealTime_EvenWithTimeScaleZero()
    {
        WiggleDelays delays = null!;
        var wiggles = new List<Wiggle>();
        using var scene = new PieceScene(builder =>
        {
            // Scaled time stands still from the start, so the wiggles can only be started by a
            // delay that counts unscaled time.
            builder.World.Time.TimeScale = 0f;
            var row = builder.CreateObject("Row");
            for (var i = 0; i < 3; i++)
            {
                var piece = builder.CreateObject("Piece " + i, row.Transform);
                wiggles.Add(piece.AddComponent<Wiggle>());
            }
            // This child has a Wiggle too but is inactive, and the sequence must leave it out of
            // SequenceObjects.
            var hidden = builder.CreateObject("Hidden", row.Transform);
            hidden.AddComponent<Wiggle>();
            hidden.SetActive(false);
            delays = builder.CreateObject("Sequence").AddComponent<WiggleDelays>();
            delays.Sequence = row;
            delays.DelayBetween = 0.5f;
        });

        Assert.Equal(wiggles, delays.SequenceObjects);
        var started = new List<int>();
        for (var i = 0; i < 75; i++)
        {
            // Counted before the step, so entry i holds the number of enabled wiggles after i
            // steps.
            started.Add(wiggles.Count(w => w.Enabled));
            scene.Steps(1);
        }

        Assert.Equal(1, started[0]);
        // The delay of 0.5 seconds equals about 25 steps, so the second wiggle is expected near
        // step 25 and the third near step 50, with one step of tolerance either way.
        Assert.InRange(started.IndexOf(2), 24, 26);
        Assert.InRange(started.IndexOf(3), 49, 51);
        Assert.Equal(3, started[^1]);
    }
}
