using System.Text.Unicode;
using Raylib_cs;

namespace Cindervale.Desktop.Text;

/// <summary>
/// A reusable, zero-terminated UTF-8 line for raylib's text calls. Raylib-cs's string overloads
/// allocate a buffer on every call; this one is written in place.
/// </summary>
public sealed class Utf8Line
{
    private readonly byte[] bytes;

    public Utf8Line(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        bytes = new byte[capacity + 1];
    }

    /// <summary>Room to write into with <see cref="Utf8.TryWrite(Span{byte}, IFormatProvider?, ref Utf8.TryWriteInterpolatedStringHandler, out int)"/>; finish with <see cref="Commit"/>.</summary>
    public Span<byte> Writable => bytes.AsSpan(0, bytes.Length - 1);

    /// <summary>Ends the text after the first <paramref name="written"/> bytes of <see cref="Writable"/>.</summary>
    public void Commit(int written)
    {
        System.Diagnostics.Debug.Assert(written >= 0 && written < bytes.Length, "written must fit the line");
        bytes[written] = 0;
    }

    /// <summary>Replaces the text with <paramref name="text"/>, cut at the capacity on a whole character.</summary>
    public void Set(ReadOnlySpan<char> text)
    {
        _ = Utf8.FromUtf16(text, bytes.AsSpan(0, bytes.Length - 1), out _, out var written, replaceInvalidSequences: true, isFinalBlock: true);
        bytes[written] = 0;
    }

    public unsafe void Draw(Font font, float x, float y, float size, Color color)
    {
        fixed (byte* text = bytes)
        {
            Raylib.DrawTextEx(font, (sbyte*)text, new System.Numerics.Vector2(x, y), size, 0f, color);
        }
    }

    public unsafe System.Numerics.Vector2 Measure(Font font, float size)
    {
        fixed (byte* text = bytes)
        {
            return Raylib.MeasureTextEx(font, (sbyte*)text, size, 0f);
        }
    }
}
