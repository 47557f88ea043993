/*
 * Checks that GarbageBudget answers a request with a full collection at the next AfterFrame, gives
 * emptied heap back, and allocates nothing on later frames. The request comes either from a scene
 * load or from a call on another thread.
 */
using Cindervale.Desktop.Hosting;
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;

namespace Cindervale.Desktop.Tests.Hosting;

[Collection(ProcessMemoryCollection.Name)]
public sealed class GarbageBudgetTests
{
    // A course's load leaves some megabytes of garbage spread over many heap regions.
    private const int LoadGarbageBytes = 48 * 1024 * 1024;

    public static TheoryData<string> Askers => ["a scene load", "the warm-up's thread"];

    [Theory]
    [MemberData(nameof(Askers))]
    public void TheFrameAfterTheAsking_GivesTheEmptiedHeapBack_AndLaterFramesAllocateNothing(string asker)
    {
        using var host = new HeadlessHost();
        host.World.Scenes.Register(new SceneDefinition("Course", "Levels/Course", _ => { }));
        var garbage = new GarbageBudget(host.World.Scenes);
        LeaveGarbage();
        if (asker == "a scene load")
        {
            host.World.Scenes.Load("Course");
            // Running a frame carries out the requested load. The budget learns of it only through
            // the Scenes object passed to its constructor.
            host.RunFrames(1);
        }
        else
        {
            var thread = new Thread(garbage.CollectEverythingAfterNextFrame);
            thread.Start();
            thread.Join();
        }

        var fullCollections = GC.CollectionCount(GC.MaxGeneration);
        garbage.AfterFrame();

        Assert.True(GC.CollectionCount(GC.MaxGeneration) > fullCollections, "the frame after the asking collected no generation 2");
        var collection = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        // Committed memory less the heap's size is what the collector holds without using; the
        // limit is 48 MB / 8 = 6 MB.
        var keptEmpty = collection.TotalCommittedBytes - collection.HeapSizeBytes;
        Assert.True(keptEmpty < LoadGarbageBytes / 8, $"{keptEmpty / 1024} KB of emptied heap stayed committed after the collection");

        // This counter covers the current thread only, so other threads' allocations do not
        // disturb it.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 600; frame++)
        {
            garbage.AfterFrame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
    }

    /// <summary>
    /// Makes 49,152 arrays of 1 KB, all held until the loop ends so that none is collected early.
    /// They become garbage once the method returns.
    /// </summary>
    private static void LeaveGarbage()
    {
        var pieces = new List<byte[]>();
        for (var total = 0; total < LoadGarbageBytes; total += 1024)
        {
            pieces.Add(new byte[1024]);
        }

        GC.KeepAlive(pieces);
    }
}
