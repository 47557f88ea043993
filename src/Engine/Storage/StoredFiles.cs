using System.Buffers;
using System.Text;
using Cindervale.Engine.Diagnostics;

namespace Cindervale.Engine.Storage;

/// <summary>
/// The data folder's files as every store sees them. Reads take only a regular file of at most
/// <see cref="MaxFileBytes"/> (a folder, FIFO, device or huge file is set aside like a file that does not
/// parse) and drop a UTF-8 byte-order mark. Writes replace the whole file through <see cref="AtomicFile"/>:
/// at once, or after <see cref="WriteBehind"/> on a writer thread that keeps their order, so the frame never
/// waits for the disk. Behind, the newest record of a file is kept until it is on disk: reads see it, and a write
/// the disk refuses is tried again until it lands; written at once, a failed write throws and the record stays
/// as the disk has it. A write that would change nothing is skipped. Journals only ever get whole lines
/// (<see cref="Append(string, string, Log)"/>). A file that can be neither read nor moved aside is left alone: writes to
/// it are dropped. The record last written is kept as well: while the file on disk is still the one written (same
/// inode, size and change time), a read takes it from memory instead of the disk.
/// Main thread only, except for the writer thread's own work.
/// </summary>
public sealed class StoredFiles : IDisposable
{
    public const long MaxFileBytes = 16 * 1024 * 1024;
    public const string CorruptSuffix = ".corrupt";

    /// <summary>How long <see cref="Close"/> keeps trying writes that fail before it gives up on them.</summary>
    public static readonly TimeSpan CloseWait = TimeSpan.FromSeconds(2);

    internal const string FolderProblem = "it is a folder, not a file";
    internal const string SpecialProblem = "it is a FIFO, socket or device, not a regular file";

    /// <summary>Why a path of this kind cannot hold a stored file, or null when it can (a regular file, or nothing yet).</summary>
    internal static string? ProblemOf(FileKind kind) => kind switch
    {
        FileKind.Directory => FolderProblem,
        FileKind.Special => SpecialProblem,
        _ => null,
    };
    internal const string LinkProblem = "it is a symbolic link, and links are never followed here";

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    private readonly FileCalls _calls;
    private readonly RecordWriter _records;
    private readonly HashSet<string> _leftAlone = new(StringComparer.Ordinal);
    private readonly HashSet<string> _journalsChecked = new(StringComparer.Ordinal);
    private readonly HashSet<string> _journalsFailing = new(StringComparer.Ordinal);

    public StoredFiles()
        : this(FileCalls.Real)
    {
    }

    internal StoredFiles(FileCalls calls)
    {
        _calls = calls;
        _records = new RecordWriter(calls);
    }

    /// <summary>True once writes go through the writer thread.</summary>
    public bool WritesBehind => _records.IsBehind;

    /// <summary>
    /// Raised on the calling thread for every write handed in, before it reaches the disk; lets tools follow the
    /// files. A write equal to the newest record still on its way is not handed in. The bytes are the record's own
    /// and, after <see cref="WriteCopy"/>, reused later: read them during the call.
    /// </summary>
    public event Action<string, ReadOnlyMemory<byte>>? Writing;

    /// <summary>From now on writes are queued for the writer thread; <see cref="Flush"/> waits for them.</summary>
    public void WriteBehind() => _records.Start();

    /// <summary>
    /// The file's bytes without a byte-order mark, or null when there is none to use: missing, or unreadable
    /// and so moved aside as "&lt;name&gt;.corrupt" with one warning. A record not yet on disk, or still on disk as
    /// it was written, is returned from memory; the array must not be changed, and once the file is written again
    /// (<see cref="WriteCopy"/> reuses its arrays) it may hold the newer record: use it before the next write.
    /// </summary>
    public byte[]? Read(string path, Log log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        if (_leftAlone.Contains(path))
        {
            return null;
        }
        if (_records.Newest(path) is { } newest)
        {
            return newest;
        }
        if (_records.Written(path, out var writtenStatus) is { } written && StillOnDisk(path, writtenStatus))
        {
            return written;
        }

        string problem;
        try
        {
            switch (NativeFiles.KindOf(path, out var size))
            {
                case FileKind.Missing:
                    return null;
                case FileKind.Directory:
                    problem = FolderProblem;
                    break;
                case FileKind.Special:
                    problem = SpecialProblem;
                    break;
                case FileKind.Regular when size > MaxFileBytes:
                    problem = $"it holds {size} bytes, more than the {MaxFileBytes} a stored file may have";
                    break;
                default:
                    return WithoutByteOrderMark(ReadRegular(path, size));
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            problem = IoErrorText.Describe(error);
        }
        SetAside(path, problem, log);
        return null;
    }

    /// <summary>The file's text as UTF-8, or null as for <see cref="Read"/>.</summary>
    public string? ReadText(string path, Log log) => Read(path, log) is { } bytes ? Utf8NoBom.GetString(bytes) : null;

    /// <summary>Replaces the file's text (UTF-8, no byte-order mark).</summary>
    /// <exception cref="IOException">Without write-behind: the file could not be written; it keeps its old content.</exception>
    public void WriteText(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Write(path, Utf8NoBom.GetBytes(text));
    }

    /// <summary>
    /// Replaces the file's bytes; the array must not change afterwards. With write-behind, reads see these bytes
    /// from now on, also while the disk refuses them.
    /// </summary>
    /// <exception cref="IOException">Without write-behind: the file could not be written; it keeps its old content.</exception>
    public void Write(string path, byte[] bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(bytes);
        if (!_leftAlone.Contains(path))
        {
            _records.Write(path, bytes, bytes, Writing);
        }
    }

    /// <summary>
    /// As <see cref="Write"/>, with a copy of <paramref name="bytes"/>, so the caller may reuse its buffer at once.
    /// The copies go into arrays kept for the file and reused once neither the disk nor a read needs them, so a
    /// record stored again and again (at every death) leaves no garbage.
    /// </summary>
    /// <exception cref="IOException">Without write-behind: the file could not be written; it keeps its old content.</exception>
    public void WriteCopy(string path, ReadOnlySpan<byte> bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (!_leftAlone.Contains(path))
        {
            _records.Write(path, bytes, given: null, Writing);
        }
    }

    /// <summary>
    /// Adds whole lines at the end of a journal file, at once; <paramref name="text"/> must end with a line break.
    /// A link there is never followed, and whatever is not a regular file (a FIFO would block the game) is set
    /// aside first, like an unreadable file. A torn last line that a crash left is cut off before the first
    /// line of a run. Lines the disk does not take are dropped whole, with one error line until an append works again.
    /// </summary>
    public void Append(string path, string text, Log log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(log);
        if (!text.EndsWith('\n'))
        {
            throw new ArgumentException("A journal takes whole lines only: end the text with \"\\n\".", nameof(text));
        }
        var buffer = ArrayPool<byte>.Shared.Rent(Utf8NoBom.GetMaxByteCount(text.Length));
        try
        {
            Append(path, buffer.AsSpan(0, Utf8NoBom.GetBytes(text, buffer)), log);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>As <see cref="Append(string, string, Log)"/>, with the lines as UTF-8 bytes, which must end with a line break.</summary>
    public void Append(string path, ReadOnlySpan<byte> lines, Log log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        if (lines.IsEmpty || lines[^1] != (byte)'\n')
        {
            throw new ArgumentException("A journal takes whole lines only: end the lines with \"\\n\".", nameof(lines));
        }
        // A second try after setting aside what was in the way, on a fresh file.
        for (int attempt = 0; attempt < 2 && !_leftAlone.Contains(path); attempt++)
        {
            if (TryAppend(path, lines, log) is not { } problem)
            {
                return;
            }
            MoveAside(path, $"cannot take lines ({problem})", "started a new one", "will add no lines to it", log);
        }
    }

    /// <summary>
    /// Moves an unreadable file to "&lt;path&gt;.corrupt" (replacing an older one) with one warning. If even that
    /// fails the file is left alone, never written over, and the warning says so.
    /// </summary>
    public void SetAside(string path, string reason, Log log) =>
        MoveAside(path, $"could not be read ({reason})", "went on with defaults", "will not write over it, and went on with defaults", log);

    private void MoveAside(string path, string problem, string movedThen, string leftThen, Log log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        var aside = path + CorruptSuffix;
        try
        {
            RemoveOlder(aside);
            NativeFiles.Rename(path, aside);
            log.Warning($"{path} {problem}; moved it aside as {aside} and {movedThen}.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _leftAlone.Add(path);
            log.Warning($"{path} {problem} nor moved aside ({IoErrorText.Describe(error)}); left it as it is, {leftThen}.");
        }
    }

    /// <summary>
    /// Tries every record still behind now, failing ones included, waits until each has been tried, then logs the
    /// files that newly failed. Records the disk still refuses stay in memory and are tried again later.
    /// </summary>
    public void Flush(Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        _records.Flush(log);
    }

    /// <summary>Logs the failed writes, once per file until it is written again; cheap when there are none, so it runs every frame.</summary>
    public void ReportFailures(Log log) => _records.ReportFailures(log);

    /// <summary>
    /// Before the game ends: writes every record not yet on disk, trying failing ones again for at most
    /// <see cref="CloseWait"/>, stops the writer thread and names each file that still could not be written.
    /// </summary>
    public void Close(Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        _records.Close(log);
    }

    /// <summary>Writes what is queued, trying failing writes for at most <see cref="CloseWait"/>, and stops the writer thread.</summary>
    public void Dispose() => _records.Dispose();

    private string? TryAppend(string path, ReadOnlySpan<byte> lines, Log log)
    {
        string? problem;
        long trimmed;
        try
        {
            problem = JournalFile.Append(_calls, path, lines, trimTornEnd: !_journalsChecked.Contains(path), out trimmed);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A full disk fails every line: say so once, and again only after a line got in.
            if (_journalsFailing.Add(path))
            {
                log.Error($"{path} could not be added to ({IoErrorText.Describe(error)}); its lines are dropped until one can be added again.");
            }
            return null;
        }
        if (problem is null)
        {
            _journalsChecked.Add(path);
            _journalsFailing.Remove(path);
            if (trimmed > 0)
            {
                log.Warning($"{path} ended in a torn line ({trimmed} bytes, left by an interrupted run); cut it off.");
            }
        }
        return problem;
    }

    // The file is still the one this run wrote last: nothing renamed over it or changed it since.
    private bool StillOnDisk(string path, FileStatus written)
    {
        try
        {
            return written.Kind == FileKind.Regular && _calls.StatusAt(NativeFiles.CurrentFolder, path) == written;
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static byte[] ReadRegular(string path, long size)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
        var bytes = new byte[size];
        var count = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        return count == bytes.Length ? bytes : bytes[..count];
    }

    private static byte[] WithoutByteOrderMark(byte[] bytes) =>
        bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? bytes[3..] : bytes;

    private static void RemoveOlder(string aside)
    {
        if (AtomicFile.IsFileOrLink(aside))
        {
            File.Delete(aside);
        }
        else if (Directory.Exists(aside))
        {
            Directory.Delete(aside, recursive: true);
        }
    }
}
