using Cindervale.Engine.Storage;

namespace Cindervale.Engine.Tests.Storage;

/// <summary>
/// The real system calls with faults switched in: a full disk (a write gets half its bytes in, then fails as
/// the kernel does), a folder that takes no new files, and hooks that run just before or after a rename.
/// </summary>
internal sealed class FaultyFileCalls : FileCalls
{
    public const int NoSpace = 28;
    public const int ReadOnlyFileSystem = 30;

    private volatile int _refusal;
    private int _writes;

    /// <summary>Zero for a healthy disk, else the errno that writes fail with: <see cref="NoSpace"/> or <see cref="ReadOnlyFileSystem"/>.</summary>
    public int Refusal
    {
        get => _refusal;
        set => _refusal = value;
    }

    /// <summary>Whole writes that got onto the disk, one per record replaced or line added.</summary>
    public int Writes => Volatile.Read(ref _writes);

    /// <summary>Runs with the name of the entry about to be renamed.</summary>
    public Action<string>? BeforeRename { get; set; }

    /// <summary>Runs with the name the entry was just renamed to.</summary>
    public Action<string>? AfterRename { get; set; }

    public override int OpenAt(int folder, string path, int flags, int mode = 0)
    {
        if ((flags & NativeFiles.Create) != 0 && Refusal == ReadOnlyFileSystem)
        {
            throw new IOException("Read-only file system", ReadOnlyFileSystem);
        }
        return base.OpenAt(folder, path, flags, mode);
    }

    public override void WriteAll(int file, ReadOnlySpan<byte> bytes)
    {
        if (Refusal == NoSpace)
        {
            base.WriteAll(file, bytes[..(bytes.Length / 2)]);
            throw new IOException("No space left on device", NoSpace);
        }
        base.WriteAll(file, bytes);
        Interlocked.Increment(ref _writes);
    }

    public override void RenameAt(int folder, string from, string to)
    {
        BeforeRename?.Invoke(from);
        base.RenameAt(folder, from, to);
        AfterRename?.Invoke(to);
    }
}
