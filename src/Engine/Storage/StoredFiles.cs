using System.Buffers;
using System.Text;
using Cindervale.Engine.Diagnostics;

namespace Cindervale.Engine.Storage;

/// <summary>
/// The data folder's files as every store sees them. Reads take only a regular file of at most
/// <see cref="MaxFileBytes"/> (a folder, FIFO, device or huge file is set aside like a file that does not
/// parse) and drop a UTF-8 byte-order mark. Writes replace the whole file through <see cref="AtomicFile"/>:
/// at once, or after <see cref="WriteBehind"/> on a writer thread that keeps their order, so the frame
/// never waits for the disk. Behind, the newest record handed in for a file is kept until it is on disk: reads
/// see it, and a write that fails (a full disk, a read-only folder) is tried again with the file's next write,
/// after another file's write succeeds, and every so often, until it lands; written at once, a failed write
/// throws and the record stays as the disk has it. A write that would change nothing is skipped. A file that can be neither read nor moved aside is left alone: writes to it are dropped.
/// The record last written is kept as well: while the file on disk is still the one written (same inode, size and
/// change time), a read takes it from memory instead of the disk.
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
    internal const string LinkProblem = "it is a symbolic link, and links are never followed here";

    // A failing write is tried again after 0.1 s, then 0.2, 0.4 ... at most 2 s apart.
    private const long FirstRetryMilliseconds = 100;
    private const long LongestRetryMilliseconds = 2000;

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    private readonly FileCalls _calls;
    private readonly object _gate = new();
    private readonly Dictionary<string, PendingFile> _pending = new(StringComparer.Ordinal);
    // Files whose newest record is to be written now, in the order they were last handed in.
    private readonly LinkedList<PendingFile> _due = new();
    private readonly Queue<string> _failures = new();
    private readonly HashSet<string> _leftAlone = new(StringComparer.Ordinal);
    private readonly HashSet<string> _journalsChecked = new(StringComparer.Ordinal);
    private readonly HashSet<string> _journalsFailing = new(StringComparer.Ordinal);
    private Thread? _writer;
    private bool _writing;
    private bool _stopping;
    private long _stopBy;
    private volatile bool _hasFailures;

    public StoredFiles()
        : this(FileCalls.System)
    {
    }

    internal StoredFiles(FileCalls calls)
    {
        _calls = calls;
    }

    /// <summary>True once writes go through the writer thread.</summary>
    public bool WritesBehind => _writer is not null;

    /// <summary>
    /// Raised on the calling thread for every write handed in, before it reaches the disk; lets tools follow the
    /// files. A write equal to the newest record still on its way is not handed in. The bytes are the record's own
    /// and, after <see cref="WriteCopy"/>, reused later: read them during the call.
    /// </summary>
    public event Action<string, ReadOnlyMemory<byte>>? Writing;

    /// <summary>From now on writes are queued for the writer thread; <see cref="Flush"/> waits for them.</summary>
    public void WriteBehind()
    {
        if (_writer is not null)
        {
            return;
        }
        _stopping = false;
        _writer = new Thread(RunWriter) { IsBackground = true, Name = "Stored file writer" };
        _writer.Start();
    }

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
        byte[]? written = null;
        FileStatus writtenStatus = default;
        lock (_gate)
        {
            if (_pending.TryGetValue(path, out var file))
            {
                if (file.Bytes is { } newest)
                {
                    return newest;
                }
                (written, writtenStatus) = (file.Written, file.WrittenStatus);
            }
        }
        if (written is not null && StillOnDisk(path, writtenStatus))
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
        ArgumentNullException.ThrowIfNull(bytes);
        Hand(path, bytes, bytes);
    }

    /// <summary>
    /// As <see cref="Write"/>, with a copy of <paramref name="bytes"/>, so the caller may reuse its buffer at once.
    /// The copies go into arrays kept for the file and reused once neither the disk nor a read needs them, so a
    /// record stored again and again (at every death) leaves no garbage.
    /// </summary>
    /// <exception cref="IOException">Without write-behind: the file could not be written; it keeps its old content.</exception>
    public void WriteCopy(string path, ReadOnlySpan<byte> bytes) => Hand(path, bytes, given: null);

    // Hands in a record: the caller's array, or a copy of the bytes when none is given.
    private void Hand(string path, ReadOnlySpan<byte> bytes, byte[]? given)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (_leftAlone.Contains(path))
        {
            return;
        }
        PendingFile file;
        bool unchanged;
        byte[]? kept = null;
        lock (_gate)
        {
            if (!_pending.TryGetValue(path, out file!))
            {
                file = new PendingFile(path);
                _pending.Add(path, file);
            }
            // The settings window stores unchanged values on every open and close; only a change is worth a write,
            // or a record the disk refused, which is tried again at once.
            unchanged = file.Bytes is { } newest && newest.AsSpan().SequenceEqual(bytes);
            if (unchanged && file.LastError is null)
            {
                return;
            }
            if (!unchanged)
            {
                kept = given ?? file.FreeCopy(bytes);
            }
        }
        if (kept is not null)
        {
            Writing?.Invoke(path, kept);
        }
        lock (_gate)
        {
            if (kept is not null)
            {
                file.Bytes = kept;
                file.Version++;
            }
            MakeDue(file);
            Monitor.PulseAll(_gate);
        }
        if (_writer is null && WriteNow(file) is { } error)
        {
            throw error;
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
            SetAside(path, problem, log);
        }
    }

    /// <summary>
    /// Moves an unreadable file to "&lt;path&gt;.corrupt" (replacing an older one) with one warning. If even that
    /// fails the file is left alone, never written over, and the warning says so.
    /// </summary>
    public void SetAside(string path, string reason, Log log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        var aside = path + CorruptSuffix;
        try
        {
            RemoveOlder(aside);
            NativeFiles.Rename(path, aside);
            log.Warning($"{path} could not be read ({reason}); moved it aside as {aside} and went on with defaults.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _leftAlone.Add(path);
            log.Warning($"{path} could not be read ({reason}) nor moved aside ({IoErrorText.Describe(error)}); left it as it is, will not write over it, and went on with defaults.");
        }
    }

    /// <summary>
    /// Tries every record still behind now, failing ones included, waits until each has been tried, then logs the
    /// files that newly failed. Records the disk still refuses stay in memory and are tried again later.
    /// </summary>
    public void Flush(Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        lock (_gate)
        {
            MakeFailingDue();
            while (_writer is not null && (_due.Count > 0 || _writing))
            {
                Monitor.Wait(_gate);
            }
        }
        ReportFailures(log);
    }

    /// <summary>Logs the failed writes, once per file until it is written again; cheap when there are none, so it runs every frame.</summary>
    public void ReportFailures(Log log)
    {
        if (!_hasFailures)
        {
            return;
        }
        lock (_gate)
        {
            while (_failures.TryDequeue(out var failure))
            {
                log.Error(failure);
            }
            _hasFailures = false;
        }
    }

    /// <summary>
    /// Before the game ends: writes every record not yet on disk, trying failing ones again for at most
    /// <see cref="CloseWait"/>, stops the writer thread and names each file that still could not be written.
    /// </summary>
    public void Close(Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        Stop();
        ReportFailures(log);
        lock (_gate)
        {
            foreach (var file in _pending.Values)
            {
                if (file.Bytes is not null)
                {
                    log.Error($"{file.Path} could not be written before the game ended ({file.LastError}); what changed in it since it was last written is lost.");
                }
            }
        }
    }

    /// <summary>Writes what is queued, trying failing writes for at most <see cref="CloseWait"/>, and stops the writer thread.</summary>
    public void Dispose() => Stop();

    private void Stop()
    {
        if (_writer is null)
        {
            return;
        }
        lock (_gate)
        {
            _stopping = true;
            _stopBy = Environment.TickCount64 + (long)CloseWait.TotalMilliseconds;
            MakeFailingDue();
            Monitor.PulseAll(_gate);
        }
        _writer.Join();
        _writer = null;
    }

    private string? TryAppend(string path, ReadOnlySpan<byte> lines, Log log)
    {
        string? problem;
        long trimmed;
        try
        {
            problem = AppendInFolder(path, lines, out trimmed);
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

    // The folder is made only when it is missing (it may be removed while the game runs), so an append builds nothing.
    private string? AppendInFolder(string path, ReadOnlySpan<byte> lines, out long trimmed)
    {
        var trimTornEnd = !_journalsChecked.Contains(path);
        try
        {
            return JournalFile.Append(_calls, path, lines, trimTornEnd, out trimmed);
        }
        catch (IOException error) when (error.HResult == NativeFiles.NoSuchEntry)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            return JournalFile.Append(_calls, path, lines, trimTornEnd, out trimmed);
        }
    }

    private void RunWriter()
    {
        while (TakeNext() is { } file)
        {
            WriteNow(file);
        }
    }

    // Writes the newest record of a file taken off the due list; null when it landed (or was already there).
    private IOException? WriteNow(PendingFile file)
    {
        byte[] bytes;
        int version;
        lock (_gate)
        {
            if (file.Node.List is not null)
            {
                _due.Remove(file.Node);
            }
            if (file.Bytes is null)
            {
                return null;
            }
            bytes = file.Bytes;
            file.InFlight = bytes;
            version = file.Version;
            _writing = true;
        }
        IOException? failure = null;
        FileStatus status = default;
        try
        {
            status = AtomicFile.Holds(file.Path, bytes, _calls)
                ? _calls.StatusAt(NativeFiles.CurrentFolder, file.Path)
                : AtomicFile.Write(file.Path, bytes, _calls);
        }
        catch (IOException error)
        {
            failure = error;
        }
        catch (UnauthorizedAccessException error)
        {
            failure = new IOException(error.Message, error);
        }
        lock (_gate)
        {
            _writing = false;
            file.InFlight = null;
            if (failure is null)
            {
                Landed(file, version, bytes, status);
            }
            else
            {
                Failed(file, version, failure);
            }
            Monitor.PulseAll(_gate);
        }
        return failure;
    }

    private void Landed(PendingFile file, int version, byte[] bytes, FileStatus status)
    {
        if (file.Version == version)
        {
            file.Bytes = null;
        }
        file.Written = bytes;
        file.WrittenStatus = status;
        file.Failures = 0;
        file.LastError = null;
        // The disk took a write: the others may go through now as well.
        MakeFailingDue();
    }

    private void Failed(PendingFile file, int version, IOException failure)
    {
        if (_writer is null)
        {
            // Written at once, the caller hears of the failure and decides; the record stays as the disk has it.
            if (file.Version == version)
            {
                file.Bytes = null;
            }
            return;
        }
        var firstFailure = file.LastError is null;
        file.LastError = IoErrorText.Describe(failure);
        if (file.Version == version)
        {
            // A newer record is already due; this one is tried again after a pause that grows while it keeps failing.
            file.Failures++;
            var pause = _stopping ? FirstRetryMilliseconds : Math.Min(LongestRetryMilliseconds, FirstRetryMilliseconds << Math.Min(file.Failures - 1, 10));
            file.RetryAt = Environment.TickCount64 + pause;
        }
        // A full disk fails every write of a file: say so once, and again only after it worked.
        if (firstFailure)
        {
            _failures.Enqueue($"{file.Path} could not be written ({file.LastError}); its newest state is kept in memory and written as soon as the disk takes it.");
            _hasFailures = true;
        }
    }

    // The next file to write; null once stopping and nothing is left worth waiting for.
    private PendingFile? TakeNext()
    {
        lock (_gate)
        {
            while (true)
            {
                var now = Environment.TickCount64;
                var nextRetry = MakeRetriesDue(now);
                if (_due.First is { } node)
                {
                    return node.Value;
                }
                Monitor.PulseAll(_gate);
                if (_stopping && (nextRetry == long.MaxValue || now >= _stopBy))
                {
                    return null;
                }
                var until = _stopping ? Math.Min(nextRetry, _stopBy) : nextRetry;
                Monitor.Wait(_gate, until == long.MaxValue ? Timeout.Infinite : (int)Math.Clamp(until - now, 1, int.MaxValue));
            }
        }
    }

    // Failing files whose pause is over become due; gives when the next pause ends (long.MaxValue: none).
    private long MakeRetriesDue(long now)
    {
        var next = long.MaxValue;
        foreach (var file in _pending.Values)
        {
            if (!IsFailing(file))
            {
                continue;
            }
            if (file.RetryAt <= now)
            {
                MakeDue(file);
            }
            else
            {
                next = Math.Min(next, file.RetryAt);
            }
        }
        return next;
    }

    private void MakeFailingDue()
    {
        foreach (var file in _pending.Values)
        {
            if (IsFailing(file))
            {
                MakeDue(file);
            }
        }
    }

    private static bool IsFailing(PendingFile file) => file.Bytes is not null && file.Node.List is null && file.LastError is not null;

    private void MakeDue(PendingFile file)
    {
        if (file.Node.List is not null)
        {
            _due.Remove(file.Node);
        }
        _due.AddLast(file.Node);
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

    /// <summary>One file's newest record until it is on disk, and how its writes have been going.</summary>
    private sealed class PendingFile
    {
        public PendingFile(string path)
        {
            Path = path;
            Node = new LinkedListNode<PendingFile>(this);
        }

        public string Path { get; }

        /// <summary>This file's place in the due list, made once so queuing a write allocates nothing.</summary>
        public LinkedListNode<PendingFile> Node { get; }

        /// <summary>The newest record handed in, until it is on disk; null when the disk holds it.</summary>
        public byte[]? Bytes;

        /// <summary>Counts the records handed in, so a write that finishes late knows whether a newer one came.</summary>
        public int Version;

        /// <summary>Why the last write failed; null once one succeeds.</summary>
        public string? LastError;

        public int Failures;

        /// <summary>When a failing write is tried again, in <see cref="Environment.TickCount64"/> milliseconds.</summary>
        public long RetryAt;

        /// <summary>The record the writer thread is putting on disk now, or null.</summary>
        public byte[]? InFlight;

        /// <summary>The record last put on disk, and the file's status right after; null before the first.</summary>
        public byte[]? Written;

        public FileStatus WrittenStatus;

        // The arrays this file's copies were made in; at most three are ever in use (newest, in flight, on disk).
        private readonly List<byte[]> _copies = new();

        /// <summary>A copy of <paramref name="bytes"/> in an array nothing uses any more, or a new one. Under the gate.</summary>
        public byte[] FreeCopy(ReadOnlySpan<byte> bytes)
        {
            byte[]? free = null;
            for (var i = _copies.Count - 1; i >= 0; i--)
            {
                var copy = _copies[i];
                if (copy == Bytes || copy == InFlight || copy == Written)
                {
                    continue;
                }
                if (free is null && copy.Length == bytes.Length)
                {
                    free = copy;
                }
                else if (copy.Length != bytes.Length)
                {
                    // A record of another length (a count gained a digit) will not fit again soon.
                    _copies.RemoveAt(i);
                }
            }
            if (free is null)
            {
                free = new byte[bytes.Length];
                _copies.Add(free);
            }
            bytes.CopyTo(free);
            return free;
        }
    }
}
