namespace Cindervale.Engine.Storage;

/// <summary>
/// Whole-file writes that never leave half a file: the bytes go to a new "&lt;file&gt;.tmp" in the same
/// folder, are flushed to disk, replace the target by a rename, and the folder is synced so the new name
/// survives a power loss too. The folder is opened once and every step works inside it, so only the file
/// written here can become the record.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    private const int CompareChunkBytes = 4096;

    /// <summary>
    /// Replaces the file's bytes, creating its folder when missing (the data folder may be removed while
    /// the game runs). The temporary file is made new and exclusively, so a link planted at its path is
    /// removed, never followed. On failure the old file is untouched and the error is thrown.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes) => Write(path, bytes, FileCalls.Real);

    /// <summary>As <see cref="Write(string, ReadOnlySpan{byte})"/>; gives the record's status once it is in place.</summary>
    internal static FileStatus Write(string path, ReadOnlySpan<byte> bytes, FileCalls calls)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);

        string target = Path.GetFullPath(path);
        string name = Path.GetFileName(target);
        string tempName = name + TempSuffix;
        string folderPath = Path.GetDirectoryName(target)!;
        Directory.CreateDirectory(folderPath);
        // Opened once: a folder swapped for a link later on cannot send the rename anywhere else.
        int folder = calls.OpenAt(NativeFiles.CurrentFolder, folderPath, NativeFiles.ReadOnly | NativeFiles.Directory | NativeFiles.CloseOnExec);
        try
        {
            int file = CreateTemp(calls, folder, tempName, target);
            FileStatus written;
            try
            {
                try
                {
                    calls.WriteAll(file, bytes);
                    calls.Sync(file);
                    written = calls.StatusOf(file);
                }
                catch
                {
                    TryRemove(calls, folder, tempName);
                    throw;
                }
                // The temporary file stays open until it is the record, so its inode cannot be reused and mistaken for it.
                written = Replace(calls, folder, tempName, name, written, target);
            }
            finally
            {
                calls.Close(file);
            }
            calls.Sync(folder);
            return written;
        }
        finally
        {
            calls.Close(folder);
        }
    }

    /// <summary>
    /// True when <paramref name="path"/> is a regular file, not a link, holding exactly <paramref name="bytes"/>:
    /// writing them again would change nothing. Anything that cannot be read says false.
    /// </summary>
    internal static bool Holds(string path, ReadOnlySpan<byte> bytes, FileCalls calls)
    {
        try
        {
            var status = calls.StatusAt(NativeFiles.CurrentFolder, path);
            if (status.Kind != FileKind.Regular || status.Size != bytes.Length)
            {
                return false;
            }
            int file = calls.OpenAt(NativeFiles.CurrentFolder, path, NativeFiles.ReadOnly | NativeFiles.NoFollow | NativeFiles.NonBlocking | NativeFiles.CloseOnExec);
            try
            {
                Span<byte> chunk = stackalloc byte[CompareChunkBytes];
                for (int offset = 0; offset < bytes.Length;)
                {
                    int read = calls.ReadAt(file, chunk[..Math.Min(chunk.Length, bytes.Length - offset)], offset);
                    if (read == 0 || !chunk[..read].SequenceEqual(bytes.Slice(offset, read)))
                    {
                        return false;
                    }
                    offset += read;
                }
                return calls.StatusOf(file).Size == bytes.Length;
            }
            finally
            {
                calls.Close(file);
            }
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>Removes the "*.tmp" files a crash left in <paramref name="folder"/>.</summary>
    public static void RemoveLeftovers(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }
        foreach (var temp in Directory.EnumerateFileSystemEntries(folder, "*" + TempSuffix))
        {
            if (IsFileOrLink(temp))
            {
                TryDelete(temp);
            }
        }
    }

    // Whatever was swapped in under the temporary name is never renamed into place, and if a swap slips in
    // between the check and the rename, the record it made is removed: the caller writes it again.
    private static FileStatus Replace(FileCalls calls, int folder, string tempName, string name, FileStatus written, string target)
    {
        if (!calls.StatusAt(folder, tempName).IsSameFile(written))
        {
            throw new IOException($"{target}{TempSuffix} was replaced by something else while it was written; {target} is left as it was");
        }
        try
        {
            calls.RenameAt(folder, tempName, name);
        }
        catch
        {
            // A target the rename cannot replace (a folder) keeps nothing of this write behind.
            TryRemove(calls, folder, tempName);
            throw;
        }
        var record = calls.StatusAt(folder, name);
        if (!record.IsSameFile(written))
        {
            TryRemove(calls, folder, name);
            throw new IOException($"{target}{TempSuffix} was replaced by something else as it became {target}; removed what took its place");
        }
        return record;
    }

    private static int CreateTemp(FileCalls calls, int folder, string tempName, string target)
    {
        int flags = NativeFiles.WriteOnly | NativeFiles.Create | NativeFiles.Exclusive | NativeFiles.NoFollow | NativeFiles.CloseOnExec;
        try
        {
            return calls.OpenAt(folder, tempName, flags, NativeFiles.NewFileMode);
        }
        catch (IOException error) when (error.HResult == NativeFiles.AlreadyExists)
        {
            if (calls.StatusAt(folder, tempName).Kind == FileKind.Directory)
            {
                // Said in our words: the system's would be "File exists".
                throw new IOException($"{target}{TempSuffix} is a folder; remove it so {target} can be written.");
            }
            // Left by a crash, or a link planted there: drop the entry itself and start afresh.
            calls.RemoveAt(folder, tempName);
            return calls.OpenAt(folder, tempName, flags, NativeFiles.NewFileMode);
        }
    }

    /// <summary>True for a file or a link of any kind (a link to a folder too), false for a folder or nothing.</summary>
    internal static bool IsFileOrLink(string path)
    {
        var info = new FileInfo(path);
        return info.LinkTarget is not null || (info.Exists && !info.Attributes.HasFlag(FileAttributes.Directory));
    }

    /// <summary>Deletes a file if it can, silently if not: the caller's own error, if any, is the one worth reporting.</summary>
    internal static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static void TryRemove(FileCalls calls, int folder, string name)
    {
        try
        {
            calls.RemoveAt(folder, name);
        }
        catch (IOException)
        {
        }
    }
}
