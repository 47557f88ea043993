namespace Cindervale.Engine.Storage;

/// <summary>
/// Adds whole lines at the end of a journal file. A link there is never followed and a FIFO never waited on;
/// a line the disk cannot take is cut off again, so the file only ever holds whole lines; a torn last line
/// that a crash left behind is trimmed before a run adds its first line.
/// </summary>
internal static class JournalFile
{
    private const int ScanChunkBytes = 4096;

    /// <param name="trimmedBytes">How many bytes of a torn last line were cut off first.</param>
    /// <returns>
    /// Null when the lines were added; otherwise why the entry at <paramref name="path"/> is no journal (a link, a
    /// folder, a FIFO), to be set aside by the caller.
    /// </returns>
    /// <exception cref="IOException">The lines could not be added; the file is as it was.</exception>
    public static string? Append(FileCalls calls, string path, ReadOnlySpan<byte> lines, bool trimTornEnd, out long trimmedBytes)
    {
        trimmedBytes = 0;
        int file;
        try
        {
            file = Open(calls, path);
        }
        catch (IOException error) when (error.HResult == NativeFiles.NoSuchEntry)
        {
            // The data folder was removed while the game ran.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            file = Open(calls, path);
        }
        catch (IOException error) when (ProblemOf(error.HResult) is { } problem)
        {
            return problem;
        }
        try
        {
            var status = calls.StatusOf(file);
            if (status.Kind != FileKind.Regular)
            {
                return StoredFiles.ProblemOf(status.Kind);
            }
            long size = status.Size;
            if (trimTornEnd && size > 0)
            {
                long whole = EndOfLastWholeLine(calls, file, size);
                if (whole < size)
                {
                    calls.Truncate(file, whole);
                    trimmedBytes = size - whole;
                    size = whole;
                }
            }
            try
            {
                calls.WriteAll(file, lines);
            }
            catch (IOException)
            {
                // One game writes this file, so what lies past the old end is the part of these lines that got in.
                TryTruncate(calls, file, size);
                throw;
            }
            return null;
        }
        finally
        {
            calls.Close(file);
        }
    }

    // Read too, to find a torn end; non-blocking, so a FIFO with no reader fails at once instead of waiting for one.
    private static int Open(FileCalls calls, string path) => calls.OpenAt(NativeFiles.CurrentFolder, path,
        NativeFiles.ReadWrite | NativeFiles.Append | NativeFiles.Create | NativeFiles.NoFollow | NativeFiles.NonBlocking | NativeFiles.NoControllingTerminal | NativeFiles.CloseOnExec,
        NativeFiles.NewFileMode);

    private static string? ProblemOf(int errno) => errno switch
    {
        NativeFiles.TooManyLinks => StoredFiles.LinkProblem,
        NativeFiles.IsAFolder => StoredFiles.FolderProblem,
        NativeFiles.NoDevice => StoredFiles.SpecialProblem,
        _ => null,
    };

    private static long EndOfLastWholeLine(FileCalls calls, int file, long size)
    {
        Span<byte> chunk = stackalloc byte[ScanChunkBytes];
        for (long end = size; end > 0;)
        {
            int length = (int)Math.Min(chunk.Length, end);
            long start = end - length;
            int read = calls.ReadAt(file, chunk[..length], start);
            int newline = chunk[..read].LastIndexOf((byte)'\n');
            if (newline >= 0)
            {
                return start + newline + 1;
            }
            end = start;
        }
        return 0;
    }

    private static void TryTruncate(FileCalls calls, int file, long length)
    {
        try
        {
            calls.Truncate(file, length);
        }
        catch (IOException)
        {
        }
    }
}
