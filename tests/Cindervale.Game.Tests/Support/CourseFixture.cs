/*
 * Builds a headless course scene that tests can load, walk through and reload. The constructor
 * creates the host, declares expected errors, registers the scene callback, loads the scene and
 * runs one frame. The callback goes through Build, which creates the objects, wires their
 * references by hand and publishes the important ones through the properties, and then through the
 * optional extra step. Because a later load runs the callback again, the properties then refer to
 * new objects, and references a test kept from before no longer belong to the current scene.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.RichText;
using Tarnveld;

namespace Cindervale.Game.Tests.Support;

/// <summary>
/// A small course scene: checkpoints in a row along +X with their zones, labels and spawn points, the
/// collector, the play-mode chooser, the saver, the spawn-position getter, the refreshers and the reset
/// switch, and a player body that can be walked into a zone.
/// </summary>
public sealed class CourseFixture : IDisposable
{
    /// <summary>
    /// Zones are 2 wide and the player 0.5, so a distance of 10 keeps the player from touching two
    /// zones at once.
    /// </summary>
    public const float Spacing = 10f;

    /// <param name="expectErrors">Fragments of the error lines the run is expected to log, declared before the scene starts.</param>
    public CourseFixture(string sceneName = "Level_01_brix", int checkpointCount = 3, Action<SceneBuilder, CourseFixture>? extra = null, string? dataFolder = null, params string[] expectErrors)
    {
        // Fixed frames of 0.02 seconds let tests convert frame counts to time: 50 frames make one
        // second.
        Host = new HeadlessHost(frameSeconds: 0.02, dataFolder: dataFolder);
        foreach (var fragment in expectErrors)
        {
            Host.ExpectError(fragment);
        }
        SceneName = sceneName;
        World.Scenes.Register(new SceneDefinition(sceneName, "Courses/" + sceneName, builder =>
        {
            // Build comes first, so the extra step can already use the player, the getter and the
            // other properties.
            Build(builder, checkpointCount);
            extra?.Invoke(builder, this);
        }));
        World.Scenes.Load(sceneName);
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public string SceneName { get; }

    public List<Checkpoint> Checkpoints { get; } = new();

    public CheckpointsCollector Collector { get; private set; } = null!;

    public ChooserFactory Chooser { get; private set; } = null!;

    public GetterCheckpointPosition Getter { get; private set; } = null!;

    public ReseterCheckpointProgress Reseter { get; private set; } = null!;

    public Transform Zero { get; private set; } = null!;

    public Rigidbody Player { get; private set; } = null!;

    public MemoryLogSink Log => Host.LogCapture;

    /// <summary>Puts the player into the zone of the checkpoint at list position <paramref name="position"/> and out again.</summary>
    public void Touch(int position)
    {
        Player.Position = Checkpoints[position].Transform.Position;
        Host.RunFrames(2);
        // x = -50 lies far outside the zones, the first of which spans -1 to 1, so the next Touch
        // is a fresh entry even for the same checkpoint.
        Player.Position = new Vector3(-50f, 0f, 0f);
        Host.RunFrames(2);
    }

    /// <summary>Runs frames until the pending scene load has taken effect and the scene started.</summary>
    public void Reloaded() => Host.RunFrames(2);

    public void Dispose() => Host.Dispose();

    private void Build(SceneBuilder builder, int checkpointCount)
    {
        // Without this, a reload would append the new checkpoints after those of the previous
        // scene, and list positions would point at old objects.
        Checkpoints.Clear();
        var course = builder.CreateObject("Course");
        Zero = builder.CreateObject("Start", course.Transform).Transform;
        Zero.Position = new Vector3(-5f, 1f, 0f);
        Reseter = builder.CreateObject("Reset").AddComponent<ReseterCheckpointProgress>();
        Chooser = course.AddComponent<ChooserFactory>();
        Collector = course.AddComponent<CheckpointsCollector>();
        for (var i = 0; i < checkpointCount; i++)
        {
            var checkpointObject = builder.CreateObject("Checkpoint " + (i + 1), course.Transform);
            checkpointObject.Transform.Position = new Vector3(i * Spacing, 0f, 0f);
            var checkpoint = checkpointObject.AddComponent<Checkpoint>();
            checkpointObject.AddComponent<CheckpointDisplayer>().CheckpointText = checkpointObject.AddComponent<RichTextLabel>();
            checkpointObject.AddComponent<ReseterCheckpoint>();
            var zone = builder.CreateObject("Zone", checkpointObject.Transform);
            var box = zone.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            // The zone reaches 1 unit from the checkpoint's centre, while the spawn point lies 3
            // units away in Z, so a player placed there does not touch the zone.
            box.Size = new Vector3(2f, 2f, 2f);
            zone.AddComponent<CheckpointTrigger>();
            var spawn = builder.CreateObject("Spawn", checkpointObject.Transform);
            spawn.Transform.LocalPosition = new Vector3(0f, 1f, 3f);
            spawn.AddComponent<SpawnPoint>();
            Checkpoints.Add(checkpoint);
        }
        // The collector gets its own copy, so clearing the fixture's list on a reload leaves the
        // collector's list intact.
        Collector.AllCheckpoints = new List<Checkpoint>(Checkpoints);
        var loader = course.AddComponent<LoaderStartCheckpoint>();
        loader.CheckpointsCollector = Collector;
        loader.FactoryChooser = Chooser;
        // The references form a ring: collector to loaded checkpoint, to loader, and back to
        // collector. That is why they are set after the components have been created.
        var loaded = course.AddComponent<LoadedCheckpoint>();
        loaded.LoaderStartCheckpoint = loader;
        Collector.LoadedCheckpoint = loaded;
        var refresher = course.AddComponent<RefresherPassedCheckpoints>();
        refresher.CheckpointsCollector = Collector;
        refresher.CheckpointLoader = loader;
        var byMode = course.AddComponent<RefresherCheckpointsByChangingMode>();
        byMode.RefresherPassedCheckpoints = refresher;
        byMode.ChooserFactory = Chooser;
        var saver = course.AddComponent<CheckpointSaver>();
        saver.CheckpointsCollector = Collector;
        saver.ReseterCheckpointProgress = Reseter;
        Getter = course.AddComponent<GetterCheckpointPosition>();
        Getter.CheckpointsCollector = Collector;
        Getter.ZeroCheckpoint = Zero;
        course.AddComponent<InitializerCheckpoints>().CheckpointsCollector = Collector;

        var player = builder.CreateObject("Player");
        // The player begins away from the zones, so loading the scene does not touch a checkpoint
        // by itself.
        player.Transform.Position = new Vector3(-50f, 0f, 0f);
        player.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 1.8f, 0.5f);
        Player = player.AddComponent<Rigidbody>();
        Player.IsKinematic = true;
        player.AddComponent<CharacterCheckpointTriggerHandler>();
    }
}
