using Raylib_cs;

namespace Cindervale.Desktop.Hosting;

/// <summary>Saves what the window shows as a PNG.</summary>
internal static class ScreenCapture
{
    /// <summary>Call between drawing the last frame and ending it, while the back buffer still holds that frame.</summary>
    /// <exception cref="IOException">The file could not be written.</exception>
    public static void SavePng(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        // Pending batched geometry is not in the framebuffer until flushed.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full))
            {
                throw new IOException($"could not write the screenshot to '{full}'; check that the folder is writable");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
