using Cindervale.Engine.Scenes;

namespace Cindervale.Desktop.Hosting;

/// <summary>
/// Keeps the managed heap's youngest generation small. A frame allocates nothing, so the garbage of rare
/// events (a death's timed routines, a settings window opened, a scene's first moments: a few hundred bytes to
/// some kilobytes) piles up in generation 0 until the runtime's own budget, sized from the CPU cache (16 MB with a
/// 32 MiB L3), calls for a collection, which at such rates is hours away;
/// meanwhile every fresh page counts as resident memory. A collection after each
/// <see cref="BytesBetweenCollections"/> keeps the resident size flat. It takes generation 1 as well:
/// a collection often finds an event's objects still alive (a routine waiting out its seconds) and promotes
/// them, and generation 1 would pile those up in the same way. Both generations hold little, so it takes a
/// fraction of a millisecond, once every few minutes of play.
/// </summary>
internal sealed class GarbageBudget
{
    public const long BytesBetweenCollections = 512 * 1024;

    private long _allocatedAtCollection = GC.GetTotalAllocatedBytes();
    private int _collections = GC.CollectionCount(0);
    // Set from other threads: a scene load's listeners and the code warm-up.
    private volatile bool _collectEverything;

    /// <summary>
    /// Also collects everything after every scene load: a load leaves the biggest pile of garbage, and the
    /// scene's objects, which live as long as it does, are moved to the oldest generation while the player
    /// waits anyway, instead of by a later collection in the middle of play. That collection also hands the
    /// emptied heap pages back to the system, which the runtime would otherwise keep committed, and so do the
    /// C heap's (<see cref="NativeHeap"/>).
    /// </summary>
    public GarbageBudget(SceneManager scenes)
    {
        scenes.SceneLoaded += _ => _collectEverything = true;
    }

    /// <summary>
    /// Asks for the collection a scene load gets, after the next frame; any thread may ask. The first scene, built
    /// before this existed, gets it this way once the code warm-up that follows its first frame is done, so the
    /// garbage of the warm-up's reflection goes with the load's in one collection.
    /// </summary>
    public void CollectEverythingAfterNextFrame() => _collectEverything = true;

    /// <summary>Call once a frame, after it is shown, so a collection never delays a frame on screen.</summary>
    public void AfterFrame()
    {
        if (_collectEverything)
        {
            _collectEverything = false;
            Collect(GC.MaxGeneration, GCCollectionMode.Aggressive);
            NativeHeap.Trim();
            return;
        }
        var allocated = GC.GetTotalAllocatedBytes();
        var collections = GC.CollectionCount(0);
        if (collections != _collections)
        {
            // The runtime collected on its own (a scene load): count from there.
            _collections = collections;
            _allocatedAtCollection = allocated;
            return;
        }
        if (allocated - _allocatedAtCollection < BytesBetweenCollections)
        {
            return;
        }
        Collect(1, GCCollectionMode.Forced);
    }

    private void Collect(int generation, GCCollectionMode mode)
    {
        GC.Collect(generation, mode, blocking: true, compacting: true);
        _collections = GC.CollectionCount(0);
        _allocatedAtCollection = GC.GetTotalAllocatedBytes();
    }
}
