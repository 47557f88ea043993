namespace Cindervale.Engine.Diagnostics;

/// <summary>A log file could not be started; <see cref="FilePath"/> names the file that failed (the log or the one keeping the last run).</summary>
public sealed class LogFileException(string filePath, Exception innerException)
    : IOException($"{filePath} cannot be written", innerException)
{
    public string FilePath { get; } = filePath;
}
