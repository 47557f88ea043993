using System.Runtime.InteropServices;

namespace Cindervale.Desktop.Input;

/// <summary>Xlib's XEvent union (24 longs); only the generic-event cookie is read from it.</summary>
[StructLayout(LayoutKind.Explicit, Size = 192)]
internal struct XEvent
{
    [FieldOffset(0)]
    public XGenericEventCookie Cookie;
}
