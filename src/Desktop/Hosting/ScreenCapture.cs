using Cindervale.Engine.Application;
using Cindervale.Engine.Storage;
using Raylib_cs;

namespace Cindervale.Desktop.Hosting;

/// <summary>Saves what the window shows as a PNG.</summary>
internal static unsafe class ScreenCapture
{
    /// <summary>
    /// Proves before any window opens that <paramref name="path"/> can be written (making its folder), so a
    /// long run does not end in a failed save. Returns null, or the problem in one line.
    /// </summary>
    public static string? FindProblem(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            if (FileTargetCheck.FindProblem(full) is { } problem)
            {
                return Describe(full, problem);
            }
            CreateFolderOf(full);
            var existed = File.Exists(full);
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite))
            {
            }
            if (!existed)
            {
                File.Delete(full);
            }
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Describe(full, IoErrorText.Describe(error));
        }
    }

    /// <summary>
    /// Call between drawing the last frame and ending it, while the back buffer still holds that frame. The file
    /// is replaced whole, so a full disk keeps the old one instead of leaving an empty PNG.
    /// </summary>
    /// <exception cref="ScreenshotException">The file could not be written.</exception>
    public static void SavePng(string path)
    {
        var full = Path.GetFullPath(path);
        var png = EncodeScreen(full);
        try
        {
            AtomicFile.Write(full, png);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ScreenshotException(Describe(full, IoErrorText.Describe(error)), error);
        }
    }

    private static byte[] EncodeScreen(string full)
    {
        // Pending batched geometry is not in the framebuffer until flushed.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var size = 0;
            fixed (byte* fileType = ".png\0"u8)
            {
                var bytes = Raylib.ExportImageToMemory(image, (sbyte*)fileType, &size);
                if (bytes == null || size <= 0)
                {
                    throw new ScreenshotException(Describe(full, "the PNG encoder failed"));
                }
                try
                {
                    return new ReadOnlySpan<byte>(bytes, size).ToArray();
                }
                finally
                {
                    Raylib.MemFree(bytes);
                }
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static string Describe(string full, string cause) => $"--screenshot: cannot write '{full}': {cause}";

    private static void CreateFolderOf(string full)
    {
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
    }
}
