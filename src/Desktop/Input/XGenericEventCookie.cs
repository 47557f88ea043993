using System.Runtime.InteropServices;

namespace Cindervale.Desktop.Input;

/// <summary>Xlib's XGenericEventCookie: an extension event whose data XGetEventData fetches.</summary>
[StructLayout(LayoutKind.Sequential)]
internal unsafe struct XGenericEventCookie
{
    public XGenericEvent Event;
    public uint Cookie;
    public void* Data;
}
