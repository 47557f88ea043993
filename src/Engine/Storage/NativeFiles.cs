using System.Runtime.InteropServices;

namespace Cindervale.Engine.Storage;

/// <summary>
/// The Linux calls .NET does not offer: the kind of a file without opening it (opening a FIFO blocks), a rename
/// that moves any kind of entry, and the descriptor-relative calls behind <see cref="FileCalls"/> (open a folder
/// once and work inside it, never follow a link). Failures become <see cref="IOException"/>s whose HResult is
/// the errno, which <see cref="IoErrorText"/> turns back into the system's words.
/// </summary>
internal static class NativeFiles
{
    public const int CurrentFolder = -100;

    public const int ReadOnly = 0x0;
    public const int WriteOnly = 0x1;
    public const int ReadWrite = 0x2;
    public const int Create = 0x40;
    public const int Exclusive = 0x80;
    public const int TruncateOnOpen = 0x200;

    /// <summary>Opening a terminal never makes it the process's controlling terminal.</summary>
    public const int NoControllingTerminal = 0x100;

    /// <summary>Read and write for everyone, as the process's umask allows: the mode a new file is created with.</summary>
    public const int NewFileMode = 0x1B6;
    public const int Append = 0x400;
    public const int NonBlocking = 0x800;
    public const int CloseOnExec = 0x80000;

    // ARM numbers these two differently from every other Linux port.
    private static readonly bool ArmFlags = RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64;
    public static readonly int Directory = ArmFlags ? 0x4000 : 0x10000;
    public static readonly int NoFollow = ArmFlags ? 0x8000 : 0x20000;

    public const int NoSuchEntry = 2;
    public const int Interrupted = 4;
    public const int NoDevice = 6;
    public const int AlreadyExists = 17;
    public const int NotAFolder = 20;
    public const int IsAFolder = 21;
    public const int TooManyLinks = 40;

    private const int SymlinkNoFollow = 0x100;
    private const int EmptyPath = 0x1000;
    private const uint StatxType = 0x1;
    private const uint StatxInode = 0x100;
    private const uint StatxChangeTime = 0x80;
    private const uint StatxSize = 0x200;
    // struct statx is the same on every architecture: stx_mode is a u16 at 28, stx_ino a u64 at 32,
    // stx_size a u64 at 40, stx_ctime's seconds an s64 at 96 and its nanoseconds a u32 at 104,
    // stx_dev_major and stx_dev_minor u32s at 136 and 140.
    private const int StatxBufferSize = 256;
    private const int ModeOffset = 28;
    private const int InodeOffset = 32;
    private const int SizeOffset = 40;
    private const int ChangeSecondsOffset = 96;
    private const int ChangeNanosecondsOffset = 104;
    private const int DeviceMajorOffset = 136;
    private const int DeviceMinorOffset = 140;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;

    /// <summary>What is at a path, following symbolic links.</summary>
    public static FileKind KindOf(string path, out long size)
    {
        size = 0;
        Span<byte> buffer = stackalloc byte[StatxBufferSize];
        int result;
        try
        {
            result = statx(CurrentFolder, path, 0, StatxType | StatxSize, ref MemoryMarshal.GetReference(buffer));
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            return KindFromDotNet(path, out size);
        }

        if (result != 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            // ENOENT and ENOTDIR: nothing there (a dangling link counts as nothing).
            return errno is NoSuchEntry or NotAFolder ? FileKind.Missing : throw Failure(errno);
        }

        var status = StatusFrom(buffer);
        size = status.Size;
        return status.Kind;
    }

    /// <summary>Renames any kind of entry (file, folder, FIFO, link), replacing a file at the target.</summary>
    public static void Rename(string from, string to) => Check(rename(from, to));

    public static int OpenAt(int folder, string path, int flags, int mode)
    {
        while (true)
        {
            var descriptor = openat(folder, path, flags, mode);
            if (descriptor >= 0)
            {
                return descriptor;
            }
            var errno = Marshal.GetLastPInvokeError();
            if (errno != Interrupted)
            {
                throw Failure(errno);
            }
        }
    }

    /// <summary>Writes every byte or throws; a short write is continued, so only a real failure stops it.</summary>
    public static void WriteAll(int file, ReadOnlySpan<byte> bytes)
    {
        while (!bytes.IsEmpty)
        {
            var written = write(file, ref MemoryMarshal.GetReference(bytes), bytes.Length);
            if (written < 0)
            {
                var errno = Marshal.GetLastPInvokeError();
                if (errno == Interrupted)
                {
                    continue;
                }
                throw Failure(errno);
            }
            bytes = bytes[(int)written..];
        }
    }

    public static int ReadAt(int file, Span<byte> buffer, long offset)
    {
        while (true)
        {
            var read = pread(file, ref MemoryMarshal.GetReference(buffer), buffer.Length, offset);
            if (read >= 0)
            {
                return (int)read;
            }
            var errno = Marshal.GetLastPInvokeError();
            if (errno != Interrupted)
            {
                throw Failure(errno);
            }
        }
    }

    public static void Truncate(int file, long length) => Check(ftruncate(file, length));

    public static void Sync(int file) => Check(fsync(file));

    public static FileStatus StatusOf(int file) => Status(file, "", EmptyPath) ?? throw Failure(NoSuchEntry);

    /// <summary>The entry itself (a link is not followed), or <see cref="FileKind.Missing"/> when there is none.</summary>
    public static FileStatus StatusAt(int folder, string name) => Status(folder, name, SymlinkNoFollow) ?? default;

    public static void RenameAt(int folder, string from, string to) => Check(renameat(folder, from, folder, to));

    public static void RemoveAt(int folder, string name) => Check(unlinkat(folder, name, 0));

    public static void Close(int file) => close(file);

    private static FileStatus? Status(int folder, string path, int flags)
    {
        Span<byte> buffer = stackalloc byte[StatxBufferSize];
        if (statx(folder, path, flags, StatxType | StatxSize | StatxInode | StatxChangeTime, ref MemoryMarshal.GetReference(buffer)) == 0)
        {
            return StatusFrom(buffer);
        }
        var errno = Marshal.GetLastPInvokeError();
        return errno is NoSuchEntry or NotAFolder ? null : throw Failure(errno);
    }

    private static FileStatus StatusFrom(ReadOnlySpan<byte> buffer)
    {
        var kind = (BitConverter.ToUInt16(buffer[ModeOffset..]) & TypeMask) switch
        {
            RegularType => FileKind.Regular,
            DirectoryType => FileKind.Directory,
            _ => FileKind.Special,
        };
        var device = ((ulong)BitConverter.ToUInt32(buffer[DeviceMajorOffset..]) << 32) | BitConverter.ToUInt32(buffer[DeviceMinorOffset..]);
        var changedAt = BitConverter.ToInt64(buffer[ChangeSecondsOffset..]) * 1_000_000_000 + BitConverter.ToUInt32(buffer[ChangeNanosecondsOffset..]);
        return new FileStatus(kind, BitConverter.ToInt64(buffer[SizeOffset..]), device, BitConverter.ToUInt64(buffer[InodeOffset..]), changedAt);
    }

    private static void Check(int result)
    {
        if (result != 0)
        {
            throw Failure(Marshal.GetLastPInvokeError());
        }
    }

    private static IOException Failure(int errno) => new(Marshal.GetPInvokeErrorMessage(errno), errno);

    private static FileKind KindFromDotNet(string path, out long size)
    {
        size = 0;
        if (System.IO.Directory.Exists(path))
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
    private static extern int statx(int dirfd, string pathname, int flags, uint mask, ref byte buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int rename(string oldpath, string newpath);

    [DllImport("libc", SetLastError = true)]
    private static extern int openat(int dirfd, string pathname, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern nint write(int fd, ref byte buffer, nint count);

    // The 64-bit-offset entry points, the same as the plain ones on 64-bit ports and right on 32-bit ones too.
    [DllImport("libc", EntryPoint = "pread64", SetLastError = true)]
    private static extern nint pread(int fd, ref byte buffer, nint count, long offset);

    [DllImport("libc", EntryPoint = "ftruncate64", SetLastError = true)]
    private static extern int ftruncate(int fd, long length);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int renameat(int olddirfd, string oldpath, int newdirfd, string newpath);

    [DllImport("libc", SetLastError = true)]
    private static extern int unlinkat(int dirfd, string pathname, int flags);

    [DllImport("libc")]
    private static extern int close(int fd);
}
