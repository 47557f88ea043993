/*
 * Wires up the checkpoint logic of a course on one scene object. Build adds the components, points
 * them at each other through their properties, and returns the ones that other builders need to
 * reach. The collector is the hub that the loader, refresher, saver and spawn source read from,
 * while one chooser is shared by those that depend on the play mode. CourseScene calls it after
 * the layout has run, since the checkpoints must already exist.
 */
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Tarnveld;

namespace Cindervale.Content.Courses;

/// <summary>
/// The scene-wide components of a course: the checkpoint collector and numbering, the play-mode chooser,
/// the start-checkpoint loaders and refreshers, the furthest-checkpoint saver and the spawn-position source.
/// </summary>
public sealed class CourseSystems
{
    /// <summary>
    /// Private, so an instance comes only from Build, with its references already wired together.
    /// </summary>
    private CourseSystems(CheckpointsCollector collector, ChooserFactory chooser, GetterCheckpointPosition spawn, RefresherPassedCheckpoints refresher)
    {
        Collector = collector;
        Chooser = chooser;
        Spawn = spawn;
        Refresher = refresher;
    }

    public CheckpointsCollector Collector { get; }

    public ChooserFactory Chooser { get; }

    public GetterCheckpointPosition Spawn { get; }

    public RefresherPassedCheckpoints Refresher { get; }

    public static CourseSystems Build(SceneBuilder builder, IReadOnlyList<Checkpoint> checkpoints, Transform start, ReseterCheckpointProgress reseter, SaveSysyemType mode = SaveSysyemType.Yandex)
    {
        var systems = builder.CreateObject("Checkpoint systems");
        var chooser = systems.AddComponent<ChooserFactory>();
        // CourseScene passes no mode, so its courses start with the parameter's default.
        chooser.SaveSysyemType = mode;
        var collector = systems.AddComponent<CheckpointsCollector>();
        // Copies the list as it stands: a checkpoint laid after this call would not reach the
        // collector. Order matters, because CourseBuilder numbers each pad by its index here, the
        // first being 0.
        collector.AllCheckpoints = new List<Checkpoint>(checkpoints);
        var loader = systems.AddComponent<LoaderStartCheckpoint>();
        loader.CheckpointsCollector = collector;
        loader.FactoryChooser = chooser;
        var loaded = systems.AddComponent<LoadedCheckpoint>();
        loaded.LoaderStartCheckpoint = loader;
        // Closes a loop: the collector refers to the loaded checkpoint, which refers to the
        // loader, which refers back to the collector. This link has to wait until all three exist.
        collector.LoadedCheckpoint = loaded;
        var refresher = systems.AddComponent<RefresherPassedCheckpoints>();
        refresher.CheckpointsCollector = collector;
        refresher.CheckpointLoader = loader;
        var byMode = systems.AddComponent<RefresherCheckpointsByChangingMode>();
        byMode.RefresherPassedCheckpoints = refresher;
        byMode.ChooserFactory = chooser;
        var saver = systems.AddComponent<CheckpointSaver>();
        saver.CheckpointsCollector = collector;
        saver.ReseterCheckpointProgress = reseter;
        saver.ChooserFactory = chooser;
        var spawn = systems.AddComponent<GetterCheckpointPosition>();
        spawn.CheckpointsCollector = collector;
        // The same transform gives CourseScene the player's initial position, so moving it shifts
        // both.
        spawn.ZeroCheckpoint = start;
        spawn.ChooserFactory = chooser;
        systems.AddComponent<InitializerCheckpoints>().CheckpointsCollector = collector;
        return new CourseSystems(collector, chooser, spawn, refresher);
    }
}
