using System.Runtime.InteropServices;

namespace Cindervale.Desktop.Input;

/// <summary>XInput 2's XIRawEvent, the data of a raw button cookie.</summary>
[StructLayout(LayoutKind.Sequential)]
internal unsafe struct XiRawEvent
{
    public XGenericEvent Event;
    public nuint Time;
    public int DeviceId;
    public int SourceId;
    public int Detail;
    public int Flags;
    public XiValuatorState Valuators;
    public double* RawValues;
}
