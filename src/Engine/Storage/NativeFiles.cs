using System.Runtime.InteropServices;

namespace Cindervale.Engine.Storage;

/// <summary>
/// The few Linux calls .NET does not offer: the kind of a file without opening it (opening a FIFO blocks),
/// a rename that moves any kind of entry, and syncing a folder so a rename survives a power loss.
/// Where libc lacks them, the answers fall back to what .NET can tell.
/// </summary>
internal static class NativeFiles
{
    private const int AtFdCwd = -100;
    private const uint StatxType = 0x1;
    private const uint StatxSize = 0x200;
    // struct statx is the same on every architecture: stx_mode is a u16 at 28, stx_size a u64 at 40.
    private const int StatxBufferSize = 256;
    private const int ModeOffset = 28;
    private const int SizeOffset = 40;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;

    /// <summary>What is at a path, following symbolic links.</summary>
    public static FileKind KindOf(string path, out long size)
    {
        size = 0;
        var buffer = new byte[StatxBufferSize];
        int result;
        try
        {
            result = statx(AtFdCwd, path, 0, StatxType | StatxSize, buffer);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            return KindFromDotNet(path, out size);
        }

        if (result != 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            // ENOENT and ENOTDIR: nothing there (a dangling link counts as nothing).
            return errno is 2 or 20 ? FileKind.Missing : throw new IOException(Marshal.GetPInvokeErrorMessage(errno), errno);
        }

        size = BitConverter.ToInt64(buffer, SizeOffset);
        return (BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask) switch
        {
            RegularType => FileKind.Regular,
            DirectoryType => FileKind.Directory,
            _ => FileKind.Special,
        };
    }

    /// <summary>Renames any kind of entry (file, folder, FIFO, link), replacing a file at the target.</summary>
    public static void Rename(string from, string to)
    {
        if (rename(from, to) != 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            throw new IOException(Marshal.GetPInvokeErrorMessage(errno), errno);
        }
    }

    /// <summary>Flushes a folder's entries to disk; a folder that cannot be opened is left to the file system.</summary>
    public static void SyncFolder(string folder)
    {
        try
        {
            var descriptor = open(folder, 0);
            if (descriptor < 0)
            {
                return;
            }
            var failed = fsync(descriptor) != 0 ? Marshal.GetLastPInvokeError() : 0;
            close(descriptor);
            if (failed != 0)
            {
                throw new IOException(Marshal.GetPInvokeErrorMessage(failed), failed);
            }
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
        }
    }

    private static FileKind KindFromDotNet(string path, out long size)
    {
        size = 0;
        if (Directory.Exists(path))
        {
            return FileKind.Directory;
        }
        var info = new FileInfo(path);
        if (!info.Exists)
        {
            return FileKind.Missing;
        }
        size = info.Length;
        return FileKind.Regular;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, string pathname, int flags, uint mask, byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int rename(string oldpath, string newpath);

    [DllImport("libc", SetLastError = true)]
    private static extern int open(string pathname, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc")]
    private static extern int close(int fd);
}
