using System.Runtime.InteropServices;

namespace Cindervale.Desktop.Input;

/// <summary>
/// Mouse-button presses as the X server saw them, through the XInput 2 raw events on a connection of our own.
/// raylib only keeps whether a button is down at each poll, so a press and its release that arrive between two
/// frames (a quick click at a low frame rate) leave no trace there; the raw events keep every press.
/// Raw events come from the whole screen, so the caller counts them only while its window has the pointer.
/// Without an X display or the XInput library there are none, and the game relies on raylib alone.
/// </summary>
internal sealed unsafe partial class X11ButtonPresses : IDisposable
{
    public const int ButtonCount = 3;

    private const int GenericEvent = 35;
    private const int XiAllMasterDevices = 1;
    private const int XiRawButtonPress = 15;

    private readonly IntPtr display;
    private readonly int opcode;
    private readonly XEvent* eventBuffer;
    private readonly bool[] pressed = new bool[ButtonCount];

    private X11ButtonPresses(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
        eventBuffer = (XEvent*)NativeMemory.AllocZeroed((nuint)sizeof(XEvent));
    }

    /// <summary>Listens on the display named by DISPLAY; null when there is none or it lacks XInput 2.</summary>
    public static X11ButtonPresses? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8 || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return null;
            }

            int major = 2, minor = 0;
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                _ = XCloseDisplay(display);
                return null;
            }

            var mask = stackalloc byte[4];
            new Span<byte>(mask, 4).Clear();
            mask[XiRawButtonPress >> 3] = (byte)(1 << (XiRawButtonPress & 7));
            var selection = new XiEventMask { DeviceId = XiAllMasterDevices, MaskLength = 4, Mask = mask };
            _ = XISelectEvents(display, XDefaultRootWindow(display), &selection, 1);
            _ = XFlush(display);
            return new X11ButtonPresses(display, opcode);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Reads the presses that arrived since the last call; <paramref name="count"/> false drops them.</summary>
    public void Collect(bool count)
    {
        Array.Clear(pressed);
        while (XPending(display) > 0)
        {
            _ = XNextEvent(display, eventBuffer);
            var cookie = &eventBuffer->Cookie;
            if (cookie->Event.Type != GenericEvent || cookie->Event.Extension != opcode || XGetEventData(display, cookie) == 0)
            {
                continue;
            }

            var raw = (XiRawEvent*)cookie->Data;
            if (count && cookie->Event.EventType == XiRawButtonPress && raw != null)
            {
                // X numbers the buttons 1 left, 2 middle, 3 right.
                var button = raw->Detail switch { 1 => 0, 2 => 2, 3 => 1, _ => -1 };
                if (button >= 0)
                {
                    pressed[button] = true;
                }
            }

            XFreeEventData(display, cookie);
        }
    }

    /// <summary>Whether the button (0 left, 1 right, 2 middle) was pressed before the last <see cref="Collect"/>.</summary>
    public bool WasPressed(int button) => pressed[button];

    public void Dispose()
    {
        _ = XCloseDisplay(display);
        NativeMemory.Free(eventBuffer);
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, XEvent* xEvent);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(IntPtr display, XGenericEventCookie* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(IntPtr display, XGenericEventCookie* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(IntPtr display, nuint window, XiEventMask* masks, int count);
}
