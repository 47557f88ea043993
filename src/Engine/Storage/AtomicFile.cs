using System.Text;

namespace Cindervale.Engine.Storage;

/// <summary>
/// Whole-file text writes that never leave half a file: the text goes to "&lt;file&gt;.tmp" in the
/// same folder, is flushed to disk, and only then replaces the target by a rename.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// Replaces the file's text, creating its folder when missing (the data folder may be removed while
    /// the game runs). On failure the old file is untouched and the error is thrown.
    /// </summary>
    public static void WriteAllText(string path, string contents)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(contents);

        string target = Path.GetFullPath(path);
        string temp = target + TempSuffix;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                byte[] bytes = Utf8NoBom.GetBytes(contents);
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            // A rename within one folder is atomic: readers see the old file or the new one, never a mix.
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    public static string ReadAllText(string path) => File.ReadAllText(path, Utf8NoBom);

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (IOException)
        {
            // The write's own error is the one worth reporting.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
