using Cindervale.Desktop.Hosting;
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;

namespace Cindervale.Desktop.Tests.Hosting;

public sealed class GarbageBudgetTests
{
    // A course's load leaves some megabytes of garbage spread over many heap regions.
    private const int LoadGarbageBytes = 48 * 1024 * 1024;

    [Fact]
    public void TheFrameAfterALoad_GivesTheLoadsEmptiedHeapBack_AndLaterFramesAllocateNothing()
    {
        using var host = new HeadlessHost();
        host.World.Scenes.Register(new SceneDefinition("Course", "Levels/Course", _ => { }));
        var garbage = new GarbageBudget(host.World.Scenes);
        garbage.AfterFrame();
        host.World.Scenes.Load("Course");
        host.RunFrames(1);
        LeaveGarbage();
        var fullCollections = GC.CollectionCount(GC.MaxGeneration);

        garbage.AfterFrame();

        Assert.True(GC.CollectionCount(GC.MaxGeneration) > fullCollections, "the frame after the load collected no generation 2");
        var collection = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        var keptEmpty = collection.TotalCommittedBytes - collection.HeapSizeBytes;
        Assert.True(keptEmpty < LoadGarbageBytes / 8, $"{keptEmpty / 1024} KB of emptied heap stayed committed after the load's collection");

        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 600; frame++)
        {
            garbage.AfterFrame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
    }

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
