using System.Text;
using Cindervale.Engine.Diagnostics;

namespace Cindervale.Engine.Storage;

/// <summary>
/// The data folder's files as every store sees them. Reads take only a regular file of at most
/// <see cref="MaxFileBytes"/> (a folder, FIFO, device or huge file is set aside like a file that does not
/// parse) and drop a UTF-8 byte-order mark. Writes replace the whole file through <see cref="AtomicFile"/>:
/// at once, or after <see cref="WriteBehind"/> on a writer thread that keeps their order, so the frame
/// never waits for the disk; a read of a file with a write still on its way sees that write.
/// A file that can be neither read nor moved aside is left alone: writes to it are dropped.
/// Main thread only, except for the writer thread's own work.
/// </summary>
public sealed class StoredFiles : IDisposable
{
    public const long MaxFileBytes = 16 * 1024 * 1024;
    public const string CorruptSuffix = ".corrupt";

    private const string FolderProblem = "it is a folder, not a file";
    private const string SpecialProblem = "it is a FIFO, socket or device, not a regular file";

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    private readonly object _gate = new();
    private readonly Dictionary<string, PendingWrite> _latest = new(StringComparer.Ordinal);
    private readonly Queue<PendingWrite> _queue = new();
    private readonly Queue<string> _failures = new();
    private readonly HashSet<string> _leftAlone = new(StringComparer.Ordinal);
    private readonly HashSet<string> _failing = new(StringComparer.Ordinal);
    private Thread? _writer;
    private bool _writing;
    private bool _stopping;
    private volatile bool _hasFailures;

    /// <summary>True once writes go through the writer thread.</summary>
    public bool WritesBehind => _writer is not null;

    /// <summary>Raised on the calling thread for every write handed in, before it reaches the disk; lets tools follow the files.</summary>
    public event Action<string, ReadOnlyMemory<byte>>? Writing;

    /// <summary>From now on writes are queued for the writer thread; <see cref="Flush"/> waits for them.</summary>
    public void WriteBehind()
    {
        if (_writer is not null)
        {
            return;
        }
        _writer = new Thread(RunWriter) { IsBackground = true, Name = "Stored file writer" };
        _writer.Start();
    }

    /// <summary>
    /// The file's bytes without a byte-order mark, or null when there is none to use: missing, or unreadable
    /// and so moved aside as "&lt;name&gt;.corrupt" with one warning.
    /// </summary>
    public byte[]? Read(string path, Log log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        if (_leftAlone.Contains(path))
        {
            return null;
        }
        lock (_gate)
        {
            if (_latest.TryGetValue(path, out var pending))
            {
                return pending.Bytes;
            }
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

    /// <summary>Replaces the file's bytes; the array must not change afterwards.</summary>
    /// <exception cref="IOException">Without write-behind: the file could not be written; it keeps its old content.</exception>
    public void Write(string path, byte[] bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(bytes);
        if (_leftAlone.Contains(path))
        {
            return;
        }
        Writing?.Invoke(path, bytes);
        if (_writer is null)
        {
            AtomicFile.Write(path, bytes);
            return;
        }
        lock (_gate)
        {
            var job = new PendingWrite(path, bytes);
            _latest[path] = job;
            _queue.Enqueue(job);
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>
    /// Adds <paramref name="text"/> at the end of a journal file, at once. Whatever is not a regular file
    /// there (a FIFO would block the game) is set aside first, like an unreadable file.
    /// </summary>
    /// <exception cref="IOException">The text could not be added.</exception>
    public void Append(string path, string text, Log log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(text);
        if (_leftAlone.Contains(path))
        {
            return;
        }
        string? problem;
        try
        {
            problem = NativeFiles.KindOf(path, out _) switch
            {
                FileKind.Directory => FolderProblem,
                FileKind.Special => SpecialProblem,
                _ => null,
            };
        }
        catch (IOException error)
        {
            problem = IoErrorText.Describe(error);
        }
        if (problem is not null)
        {
            SetAside(path, problem, log);
        }
        if (!_leftAlone.Contains(path))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.AppendAllText(path, text, Utf8NoBom);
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

    /// <summary>Waits until every write handed in is on disk, then logs the writes that failed.</summary>
    public void Flush(Log log)
    {
        lock (_gate)
        {
            while (_queue.Count > 0 || _writing)
            {
                Monitor.Wait(_gate);
            }
        }
        ReportFailures(log);
    }

    /// <summary>Logs the writer thread's failed writes, once per file until it is written again; cheap when there are none, so it runs every frame.</summary>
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

    /// <summary>Writes what is queued and stops the writer thread.</summary>
    public void Dispose()
    {
        if (_writer is null)
        {
            return;
        }
        lock (_gate)
        {
            _stopping = true;
            Monitor.PulseAll(_gate);
        }
        _writer.Join();
        _writer = null;
    }

    private void RunWriter()
    {
        while (TakeNext() is { } job)
        {
            string? failure = null;
            try
            {
                AtomicFile.Write(job.Path, job.Bytes);
            }
            catch (Exception error)
            {
                failure = $"{job.Path} could not be written ({IoErrorText.Describe(error)}); the file on disk is left as it was.";
            }
            lock (_gate)
            {
                if (_latest.TryGetValue(job.Path, out var latest) && ReferenceEquals(latest, job))
                {
                    _latest.Remove(job.Path);
                }
                // A full disk fails every write of a file: say so once, and again only after it worked.
                if (failure is null)
                {
                    _failing.Remove(job.Path);
                }
                else if (_failing.Add(job.Path))
                {
                    _failures.Enqueue(failure);
                    _hasFailures = true;
                }
            }
        }
    }

    // The next write worth doing: one that a later write of the same file replaces is skipped.
    private PendingWrite? TakeNext()
    {
        lock (_gate)
        {
            _writing = false;
            while (true)
            {
                while (_queue.Count == 0)
                {
                    Monitor.PulseAll(_gate);
                    if (_stopping)
                    {
                        return null;
                    }
                    Monitor.Wait(_gate);
                }
                var job = _queue.Dequeue();
                if (_latest.TryGetValue(job.Path, out var latest) && ReferenceEquals(latest, job))
                {
                    _writing = true;
                    return job;
                }
            }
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

    private sealed record PendingWrite(string Path, byte[] Bytes);
}
