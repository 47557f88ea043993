namespace Cindervale.Engine.Storage;

/// <summary>What a path names, as far as reading a stored file goes.</summary>
internal enum FileKind
{
    Missing,
    Regular,
    Directory,
    /// <summary>A FIFO, socket or device: never read as a record.</summary>
    Special,
}
