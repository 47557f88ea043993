using Cindervale.Engine.Storage;
using Raylib_cs;

namespace Cindervale.Desktop.Hosting;

/// <summary>Saves what the window shows as a PNG.</summary>
internal static class ScreenCapture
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

    /// <summary>Call between drawing the last frame and ending it, while the back buffer still holds that frame.</summary>
    /// <exception cref="ScreenshotException">The file could not be written.</exception>
    public static void SavePng(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            CreateFolderOf(full);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ScreenshotException(Describe(full, IoErrorText.Describe(error)), error);
        }

        // Pending batched geometry is not in the framebuffer until flushed.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full))
            {
                throw new ScreenshotException(Describe(full, "the PNG writer failed; check that the folder is writable and has room"));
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
