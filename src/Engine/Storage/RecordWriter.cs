using System.Runtime.ExceptionServices;
using Cindervale.Engine.Diagnostics;

namespace Cindervale.Engine.Storage;

/// <summary>
/// The newest record handed in for each file until it is on disk, and the writing that puts it there: at once on
/// the caller's thread, or after <see cref="Start"/> on a thread of its own that keeps the order of the writes, so
/// the frame never waits for the disk. Behind, a write that fails (a full disk, a read-only folder) keeps its
/// record, is said once per file until one works, and is tried again with the file's next write, after another
/// file's write succeeds and every so often, until it lands. A record equal to what the file holds is not written.
/// The record last put on disk is kept with the file's status right after, so a read can tell it is still there.
/// </summary>
internal sealed class RecordWriter : IDisposable
{
    // A failing write is tried again after 0.1 s, then 0.2, 0.4 ... at most 2 s apart.
    private const long FirstRetryMilliseconds = 100;
    private const long LongestRetryMilliseconds = 2000;

    private readonly FileCalls _calls;
    private readonly object _gate = new();
    private readonly Dictionary<string, PendingFile> _pending = new(StringComparer.Ordinal);
    // Files whose newest record is to be written now, in the order they were last handed in.
    private readonly LinkedList<PendingFile> _due = new();
    private readonly Queue<string> _failures = new();
    private Thread? _writer;
    private bool _writing;
    private bool _stopping;
    private long _stopBy;
    private volatile bool _hasFailures;

    public RecordWriter(FileCalls calls)
    {
        _calls = calls;
    }

    public bool IsBehind => _writer is not null;

    public void Start()
    {
        if (_writer is not null)
        {
            return;
        }
        _stopping = false;
        _writer = new Thread(RunWriter) { IsBackground = true, Name = "Stored file writer" };
        _writer.Start();
    }

    /// <summary>The newest record handed in for <paramref name="path"/> that is not yet known to be on disk, or null.</summary>
    public byte[]? Newest(string path)
    {
        lock (_gate)
        {
            return _pending.TryGetValue(path, out var file) ? file.Bytes : null;
        }
    }

    /// <summary>The record last put on disk for <paramref name="path"/> and the file's status right after, or null.</summary>
    public byte[]? Written(string path, out FileStatus status)
    {
        lock (_gate)
        {
            if (_pending.TryGetValue(path, out var file) && file.Written is { } written)
            {
                status = file.WrittenStatus;
                return written;
            }
        }
        status = default;
        return null;
    }

    /// <summary>
    /// Hands a record in: the caller's array <paramref name="given"/>, or without one a copy of the bytes in one of
    /// the file's reused arrays. <paramref name="writing"/> hears of it first unless it equals the newest one.
    /// Written at once, a failed write throws and the record stays as the disk has it.
    /// </summary>
    public void Write(string path, ReadOnlySpan<byte> bytes, byte[]? given, Action<string, ReadOnlyMemory<byte>>? writing)
    {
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
            writing?.Invoke(path, kept);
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
            ExceptionDispatchInfo.Throw(error);
        }
    }

    /// <summary>Tries every record still behind now, failing ones included, and waits until each has been tried.</summary>
    public void Flush(Log log)
    {
        lock (_gate)
        {
            MakeFailingDue();
            // The writer may be sleeping out a failing file's pause.
            Monitor.PulseAll(_gate);
            while (_writer is not null && (_due.Count > 0 || _writing))
            {
                Monitor.Wait(_gate);
            }
        }
        ReportFailures(log);
    }

    /// <summary>Logs the failed writes, once per file until it is written again; cheap when there are none.</summary>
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

    /// <summary>Stops as <see cref="Dispose"/> does, then names each file that still could not be written.</summary>
    public void Close(Log log)
    {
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

    /// <summary>Writes what is due, tries failing writes again for at most <see cref="StoredFiles.CloseWait"/> and stops the writer thread.</summary>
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
            _stopBy = Environment.TickCount64 + (long)StoredFiles.CloseWait.TotalMilliseconds;
            MakeFailingDue();
            Monitor.PulseAll(_gate);
        }
        _writer.Join();
        _writer = null;
    }

    private void RunWriter()
    {
        while (TakeNext(out var file, out var bytes, out var version))
        {
            WriteTaken(file, bytes, version);
        }
    }

    // Written at once, on the caller's thread; null when it landed (or was already there).
    private Exception? WriteNow(PendingFile file)
    {
        byte[] bytes;
        int version;
        lock (_gate)
        {
            if (!Take(file, out bytes, out version))
            {
                return null;
            }
        }
        return WriteTaken(file, bytes, version);
    }

    // Takes a file's newest record off the due list in one step with choosing it, so a write handed in
    // meanwhile queues behind the others instead of overtaking them. Under the gate.
    private bool Take(PendingFile file, out byte[] bytes, out int version)
    {
        if (file.Node.List is not null)
        {
            _due.Remove(file.Node);
        }
        bytes = file.Bytes!;
        version = file.Version;
        _writing = file.Bytes is not null;
        file.InFlight = file.Bytes;
        return _writing;
    }

    private Exception? WriteTaken(PendingFile file, byte[] bytes, int version)
    {
        Exception? failure = null;
        FileStatus status = default;
        try
        {
            status = AtomicFile.Holds(file.Path, bytes, _calls)
                ? _calls.StatusAt(NativeFiles.CurrentFolder, file.Path)
                : AtomicFile.Write(file.Path, bytes, _calls);
        }
        // Whatever goes wrong is this file's failure: the writer thread lives on for the others, and a caller
        // writing at once gets the error after the record is back as the disk has it.
        catch (Exception error)
        {
            failure = error;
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

    private void Failed(PendingFile file, int version, Exception failure)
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
            // No newer record came (that one would be due already): try again after a pause that grows while it fails.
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

    // The next file to write; false once stopping and nothing is left worth waiting for.
    private bool TakeNext(out PendingFile file, out byte[] bytes, out int version)
    {
        lock (_gate)
        {
            while (true)
            {
                var now = Environment.TickCount64;
                var nextRetry = MakeRetriesDue(now);
                if (_due.First is { } node)
                {
                    file = node.Value;
                    if (Take(file, out bytes, out version))
                    {
                        return true;
                    }
                    continue;
                }
                Monitor.PulseAll(_gate);
                if (_stopping && (nextRetry == long.MaxValue || now >= _stopBy))
                {
                    file = null!;
                    bytes = null!;
                    version = 0;
                    return false;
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

        /// <summary>The record the writer is putting on disk now, or null.</summary>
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
