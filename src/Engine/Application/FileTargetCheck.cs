using Cindervale.Engine.Storage;

namespace Cindervale.Engine.Application;

/// <summary>Whether a path the player named can take a file, told without opening it: opening a FIFO waits for a reader.</summary>
public static class FileTargetCheck
{
    /// <summary>Null when <paramref name="path"/> (followed through links) is a regular file or nothing yet; else why not.</summary>
    /// <exception cref="IOException">The path cannot be looked at.</exception>
    public static string? FindProblem(string path) => StoredFiles.ProblemOf(NativeFiles.KindOf(path, out _));
}
