using System.Runtime.InteropServices;

namespace Cindervale.Desktop.Hosting;

/// <summary>
/// Tells whether a window can be opened. raylib aborts the process when it finds no display,
/// so the host asks first and exits with a message instead.
/// </summary>
internal static partial class DisplayProbe
{
    public const string NoDisplayMessage = "no display: set DISPLAY or run under xvfb-run";

    /// <summary>Null when a display answers, else the reason it does not.</summary>
    public static string? FindProblem()
    {
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(x11))
        {
            return CanConnectToX(x11) ? null : $"{NoDisplayMessage} (cannot connect to X display '{x11}')";
        }

        // raylib's GLFW speaks Wayland too; a compositor socket is all it needs.
        return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) ? NoDisplayMessage : null;
    }

    private static bool CanConnectToX(string name)
    {
        try
        {
            var display = XOpenDisplay(name);
            if (display == IntPtr.Zero)
            {
                return false;
            }

            _ = XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            // Without Xlib raylib cannot reach X either.
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
