using System.Runtime.InteropServices;

namespace Cindervale.Desktop.Input;

/// <summary>XInput 2's XIEventMask: which events a device sends to a window.</summary>
[StructLayout(LayoutKind.Sequential)]
internal unsafe struct XiEventMask
{
    public int DeviceId;
    public int MaskLength;
    public byte* Mask;
}
