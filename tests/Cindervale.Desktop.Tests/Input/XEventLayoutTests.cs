/*
 * Compares the interop structs' sizes and field offsets, as Marshal reports them, with fixed
 * figures. Two tables feed one theory each, and a struct or field is covered only if it has a row
 * there.
 */
using System.Runtime.InteropServices;
using Cindervale.Desktop.Input;

namespace Cindervale.Desktop.Tests.Input;

/// <summary>
/// The XInput 2 structs are read straight from Xlib's memory, so their layout must be the C one. The figures are
/// sizeof and offsetof from Xlib.h and XInput2.h on 64-bit Linux.
/// </summary>
public sealed class XEventLayoutTests
{
    /// <summary>
    /// XEvent is a C union padded to 24 longs, and 24 × 8 = 192 bytes.
    /// </summary>
    public static TheoryData<Type, int> Sizes => new()
    {
        { typeof(XEvent), 192 },
        { typeof(XGenericEvent), 40 },
        { typeof(XGenericEventCookie), 56 },
        { typeof(XiRawEvent), 96 },
        { typeof(XiValuatorState), 24 },
        { typeof(XiEventMask), 16 },
    };

    /// <summary>
    /// Padding counts too. Before Extension come a 4-byte int, 4 bytes of padding, an 8-byte
    /// serial, another int with its padding and an 8-byte pointer: 32 in all. EventType follows 4
    /// bytes later, at 36. Using nameof makes a renamed field break the build rather than the
    /// lookup.
    /// </summary>
    public static TheoryData<Type, string, int> Offsets => new()
    {
        { typeof(XGenericEvent), nameof(XGenericEvent.Extension), 32 },
        { typeof(XGenericEvent), nameof(XGenericEvent.EventType), 36 },
        { typeof(XGenericEventCookie), nameof(XGenericEventCookie.Cookie), 40 },
        { typeof(XGenericEventCookie), nameof(XGenericEventCookie.Data), 48 },
        { typeof(XiRawEvent), nameof(XiRawEvent.Time), 40 },
        { typeof(XiRawEvent), nameof(XiRawEvent.DeviceId), 48 },
        { typeof(XiRawEvent), nameof(XiRawEvent.Detail), 56 },
        { typeof(XiRawEvent), nameof(XiRawEvent.Flags), 60 },
        { typeof(XiRawEvent), nameof(XiRawEvent.Valuators), 64 },
        { typeof(XiRawEvent), nameof(XiRawEvent.RawValues), 88 },
        { typeof(XiEventMask), nameof(XiEventMask.MaskLength), 4 },
        { typeof(XiEventMask), nameof(XiEventMask.Mask), 8 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Struct_HasTheHeadersSize(Type type, int size)
    {
        // The unmanaged size includes padding at the end of the struct.
        Assert.Equal(size, Marshal.SizeOf(type));
    }

    [Theory]
    [MemberData(nameof(Offsets))]
    public void Field_SitsAtTheHeadersOffset(Type type, string field, int offset)
    {
        Assert.Equal(offset, (int)Marshal.OffsetOf(type, field));
    }
}
