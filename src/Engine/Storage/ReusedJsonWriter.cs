using System.Buffers;
using System.Text.Json;

namespace Cindervale.Engine.Storage;

/// <summary>
/// JSON written into one buffer that is kept and reused, so text stored again and again (a record at every death, a
/// journal line at every checkpoint) leaves no garbage. One user at a time: the bytes stay valid until the next
/// <see cref="Start"/>.
/// </summary>
public sealed class ReusedJsonWriter
{
    private readonly GrowingBuffer _buffer = new();
    private readonly Utf8JsonWriter _writer;

    public ReusedJsonWriter(JsonWriterOptions options)
    {
        _writer = new Utf8JsonWriter(_buffer, options);
    }

    /// <summary>Empties the buffer and gives the writer to write into it.</summary>
    public Utf8JsonWriter Start()
    {
        _buffer.Clear();
        _writer.Reset(_buffer);
        return _writer;
    }

    /// <summary>What was written since <see cref="Start"/>, then <paramref name="end"/>; the caller may change it in place.</summary>
    public Span<byte> Finish(ReadOnlySpan<byte> end = default)
    {
        _writer.Flush();
        end.CopyTo(_buffer.GetSpan(end.Length));
        _buffer.Advance(end.Length);
        return _buffer.Written;
    }

    /// <summary>One array, grown when the text needs more and then kept.</summary>
    private sealed class GrowingBuffer : IBufferWriter<byte>
    {
        private byte[] _bytes = new byte[1024];
        private int _count;

        public Span<byte> Written => _bytes.AsSpan(0, _count);

        public void Clear() => _count = 0;

        public void Advance(int count) => _count += count;

        public Memory<byte> GetMemory(int sizeHint = 0)
        {
            Reserve(sizeHint);
            return _bytes.AsMemory(_count);
        }

        public Span<byte> GetSpan(int sizeHint = 0)
        {
            Reserve(sizeHint);
            return _bytes.AsSpan(_count);
        }

        private void Reserve(int sizeHint)
        {
            var needed = _count + Math.Max(sizeHint, 1);
            if (needed > _bytes.Length)
            {
                Array.Resize(ref _bytes, Math.Max(needed, _bytes.Length * 2));
            }
        }
    }
}
