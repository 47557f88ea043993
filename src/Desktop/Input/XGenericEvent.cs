using System.Runtime.InteropServices;

namespace Cindervale.Desktop.Input;

/// <summary>Xlib's XGenericEvent, the fields every extension event starts with.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct XGenericEvent
{
    public int Type;
    public nuint Serial;
    public int SendEvent;
    public IntPtr Display;
    public int Extension;
    public int EventType;
}
