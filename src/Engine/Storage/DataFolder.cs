using System.Collections.Concurrent;

namespace Cindervale.Engine.Storage;

/// <summary>
/// The folder that holds the game's stored files. Chosen by <see cref="Resolve"/>: the
/// <c>--data-dir</c> option, else <c>CINDERVALE_DATA_DIR</c>, else <c>$XDG_DATA_HOME/Cindervale</c>,
/// else <c>~/.local/share/Cindervale</c>.
/// </summary>
public sealed class DataFolder
{
    public const string OptionName = "--data-dir";
    public const string EnvironmentVariable = "CINDERVALE_DATA_DIR";
    public const string AppFolderName = "Cindervale";

    // Built once per name: stores ask at every death and checkpoint.
    private readonly ConcurrentDictionary<string, string> _filePaths = new(StringComparer.Ordinal);

    public DataFolder(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = System.IO.Path.GetFullPath(path);
    }

    /// <summary>Absolute path.</summary>
    public string Path { get; }

    /// <summary>Every read and write of the stored files goes through here.</summary>
    public StoredFiles Files { get; } = new();

    /// <param name="dataDirOption">The <c>--data-dir</c> value, or null when not given.</param>
    /// <param name="getEnvironmentVariable">Reads a variable; defaults to the process environment.</param>
    /// <exception cref="DataFolderException">No option or variable names a folder and there is no home folder.</exception>
    public static DataFolder Resolve(string? dataDirOption, Func<string, string?>? getEnvironmentVariable = null)
    {
        getEnvironmentVariable ??= Environment.GetEnvironmentVariable;

        if (!string.IsNullOrWhiteSpace(dataDirOption))
        {
            return new DataFolder(dataDirOption);
        }

        string? fromVariable = getEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromVariable))
        {
            return new DataFolder(fromVariable);
        }

        // The XDG rules say to ignore a relative XDG_DATA_HOME.
        string? xdgDataHome = getEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdgDataHome) && System.IO.Path.IsPathRooted(xdgDataHome))
        {
            return new DataFolder(System.IO.Path.Combine(xdgDataHome, AppFolderName));
        }

        string? home = getEnvironmentVariable("HOME");
        if (string.IsNullOrWhiteSpace(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        if (string.IsNullOrWhiteSpace(home))
        {
            throw new DataFolderException("~/.local/share/" + AppFolderName, "there is no home folder.");
        }

        return new DataFolder(System.IO.Path.Combine(home, ".local", "share", AppFolderName));
    }

    /// <summary>Full path of a file directly in this folder; the same string for the same name.</summary>
    public string GetFilePath(string fileName)
    {
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        if (_filePaths.TryGetValue(fileName, out var known))
        {
            return known;
        }
        if (fileName != System.IO.Path.GetFileName(fileName) || fileName is "." or "..")
        {
            throw new ArgumentException($"\"{fileName}\" is not a plain file name; data files sit directly in the data folder.", nameof(fileName));
        }

        return _filePaths.GetOrAdd(fileName, System.IO.Path.Combine(Path, fileName));
    }

    /// <summary>
    /// Creates the folder if needed, proves that bytes can be written to disk in it (an empty file would
    /// pass on a full disk) and removes the temporary files an interrupted write left behind.
    /// </summary>
    /// <exception cref="DataFolderException">The folder cannot be created or written.</exception>
    public void EnsureWritable()
    {
        string probe = System.IO.Path.Combine(Path, $".write-test-{Environment.ProcessId}");
        try
        {
            Directory.CreateDirectory(Path);
            using (var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(ProbeBytes);
                stream.Flush(flushToDisk: true);
            }
            File.Delete(probe);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            AtomicFile.TryDelete(probe);
            throw new DataFolderException(Path, IoErrorText.Describe(error) + ".", error);
        }
        AtomicFile.RemoveLeftovers(Path);
    }

    // A block's worth, so the file system has to find room for it.
    private static readonly byte[] ProbeBytes = new byte[4096];

    public override string ToString() => Path;
}
