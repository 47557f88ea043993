namespace Cindervale.Engine.Storage;

/// <summary>
/// An entry's kind and size, the device and inode that tell whether two names lead to one file, and when its content
/// or inode last changed (nanoseconds), which tells whether the file is still as it was seen.
/// </summary>
internal readonly record struct FileStatus(FileKind Kind, long Size, ulong Device, ulong Inode, long ChangedAt = 0)
{
    public bool IsSameFile(FileStatus other) => Kind != FileKind.Missing && Device == other.Device && Inode == other.Inode;
}
