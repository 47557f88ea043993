namespace Cindervale.Engine.Storage;

/// <summary>
/// Whole-file writes that never leave half a file: the bytes go to a new "&lt;file&gt;.tmp" in the same
/// folder, are flushed to disk, replace the target by a rename, and the folder is synced so the new name
/// survives a power loss too.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>
    /// Replaces the file's bytes, creating its folder when missing (the data folder may be removed while
    /// the game runs). The temporary file is made new and exclusively, so a link planted at its path is
    /// removed, never followed. On failure the old file is untouched and the error is thrown.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);

        string target = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(target)!;
        string temp = target + TempSuffix;
        Directory.CreateDirectory(folder);
        var created = false;
        try
        {
            using (var stream = CreateTemp(temp))
            {
                created = true;
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            // A rename within one folder is atomic: readers see the old file or the new one, never a mix.
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            if (created)
            {
                TryDelete(temp);
            }
            throw;
        }

        NativeFiles.SyncFolder(folder);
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

    private static FileStream CreateTemp(string temp)
    {
        try
        {
            return new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (IsFileOrLink(temp))
        {
            // Left by a crash, or a link planted there: drop the entry itself and start afresh.
            File.Delete(temp);
            return new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (Directory.Exists(temp))
        {
            // Said in our words: the system's would be "File exists".
            throw new IOException($"{temp} is a folder; remove it so {temp[..^TempSuffix.Length]} can be written.");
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
}
