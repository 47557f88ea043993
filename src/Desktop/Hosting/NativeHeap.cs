using System.Runtime.InteropServices;

namespace Cindervale.Desktop.Hosting;

/// <summary>
/// The C heap that raylib, the GL driver and the runtime's compiler allocate from. Memory they free stays with the
/// process: each thread's arena keeps its freed pages unless they sit at its very end, so a load's or a
/// compilation's temporary buffers would count as resident for the rest of the run.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Hands every arena's wholly free pages back to the system; a fraction of a millisecond to a few.</summary>
    public static void Trim() => _ = MallocTrim(0);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint keep);
}
