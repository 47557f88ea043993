namespace Cindervale.Engine.Storage;

/// <summary>An entry's kind and size, and the device and inode that tell whether two names lead to one file.</summary>
internal readonly record struct FileStatus(FileKind Kind, long Size, ulong Device, ulong Inode)
{
    public bool IsSameFile(FileStatus other) => Kind != FileKind.Missing && Device == other.Device && Inode == other.Inode;
}
