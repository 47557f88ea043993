/*
 * Checks that NativeHeap.Trim gives the kernel back memory which was freed but which the C
 * allocator kept. A worker thread fills and frees many blocks, then the process's resident memory
 * is read before and after the trim.
 */
using System.Runtime.InteropServices;
using Cindervale.Desktop.Hosting;

namespace Cindervale.Desktop.Tests.Hosting;

[Collection(ProcessMemoryCollection.Name)]
public sealed unsafe class NativeHeapTests
{
    private const int BlockBytes = 1024;
    /// <summary>
    /// 64 × 1024 blocks of 1 KB make 64 MB.
    /// </summary>
    private const int Blocks = 64 * 1024;

    [Fact]
    public void Trim_HandsBackFreedMemory_ThatAThreadsArenaKeeps()
    {
        // A thread of its own gets an arena of its own; the block allocated last keeps the freed ones off its end.
        void* last = null;
        var thread = new Thread(() =>
        {
            var blocks = new byte*[Blocks];
            for (var i = 0; i < Blocks; i++)
            {
                blocks[i] = (byte*)NativeMemory.Alloc(BlockBytes);
                // Writing to the pages makes them resident; untouched ones would not show in the
                // figures.
                new Span<byte>(blocks[i], BlockBytes).Fill(1);
            }

            last = NativeMemory.Alloc(BlockBytes);
            foreach (var block in blocks)
            {
                NativeMemory.Free(block);
            }
        });
        thread.Start();
        thread.Join();

        try
        {
            var before = ResidentAnonymousKilobytes();
            NativeHeap.Trim();
            var handedBack = before - ResidentAnonymousKilobytes();

            // Half of the 65,536 KB is enough to pass, which leaves room for other changes in the
            // process's memory.
            Assert.True(handedBack > Blocks * (BlockBytes / 1024) / 2, $"only {handedBack} KB of the {Blocks * BlockBytes / 1024} KB freed went back");
        }
        finally
        {
            NativeMemory.Free(last);
        }
    }

    private static long ResidentAnonymousKilobytes()
    {
        // RssAnon leaves out file-backed pages. Its second field is the figure in kilobytes.
        var line = File.ReadLines("/proc/self/status").First(line => line.StartsWith("RssAnon:", StringComparison.Ordinal));
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture);
    }
}
