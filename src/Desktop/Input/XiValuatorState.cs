using System.Runtime.InteropServices;

namespace Cindervale.Desktop.Input;

/// <summary>XInput 2's XIValuatorState, held inside a raw event.</summary>
[StructLayout(LayoutKind.Sequential)]
internal unsafe struct XiValuatorState
{
    public int MaskLength;
    public byte* Mask;
    public double* Values;
}
