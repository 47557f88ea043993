namespace Cindervale.Engine.Storage;

/// <summary>
/// The system calls behind the stored files' writes and appends, one overridable method each, so a test can fill
/// the disk, stop a write half-way or swap an entry between two calls. Descriptors are plain ints; every failure
/// is an <see cref="IOException"/> carrying the errno.
/// </summary>
internal class FileCalls
{
    /// <summary>The calls as the system makes them.</summary>
    public static readonly FileCalls Real = new();

    /// <summary>Opens <paramref name="path"/>, relative to the open <paramref name="folder"/> (or <see cref="NativeFiles.CurrentFolder"/>).</summary>
    public virtual int OpenAt(int folder, string path, int flags, int mode = 0) => NativeFiles.OpenAt(folder, path, flags, mode);

    public virtual void WriteAll(int file, ReadOnlySpan<byte> bytes) => NativeFiles.WriteAll(file, bytes);

    public virtual int ReadAt(int file, Span<byte> buffer, long offset) => NativeFiles.ReadAt(file, buffer, offset);

    public virtual void Truncate(int file, long length) => NativeFiles.Truncate(file, length);

    public virtual void Sync(int file) => NativeFiles.Sync(file);

    public virtual FileStatus StatusOf(int file) => NativeFiles.StatusOf(file);

    /// <summary>The entry named in the open folder, never following a link; <see cref="FileKind.Missing"/> when there is none.</summary>
    public virtual FileStatus StatusAt(int folder, string name) => NativeFiles.StatusAt(folder, name);

    public virtual void RenameAt(int folder, string from, string to) => NativeFiles.RenameAt(folder, from, to);

    public virtual void RemoveAt(int folder, string name) => NativeFiles.RemoveAt(folder, name);

    public virtual void Close(int file) => NativeFiles.Close(file);
}
