using System.Buffers;
using System.Text.Json;
using Cindervale.Engine.Storage;
using Sources.Data.Save;

namespace Sources.Core.Save.Data;

/// <summary>
/// Turns a record into its stored bytes in one buffer that is kept and reused, so storing a record often (a death,
/// a checkpoint) leaves no garbage. Main thread only; the bytes stay valid until the next record is turned.
/// </summary>
internal static class RecordJson
{
    [ThreadStatic]
    private static GrowingBuffer? t_buffer;

    [ThreadStatic]
    private static Utf8JsonWriter? t_writer;

    /// <summary>The record as pretty-printed ASCII JSON (<see cref="AsciiJson"/>).</summary>
    public static ReadOnlySpan<byte> StoredForm<T>(T record)
        where T : SaveData
    {
        var buffer = t_buffer ??= new GrowingBuffer();
        buffer.Clear();
        var writer = t_writer ??= new Utf8JsonWriter(buffer, new JsonWriterOptions
        {
            Indented = JsonDefaults.Options.WriteIndented,
            Encoder = JsonDefaults.Options.Encoder,
        });
        writer.Reset(buffer);
        if (!record.WriteJson(writer))
        {
            JsonSerializer.Serialize(writer, record, JsonDefaults.Options);
        }
        writer.Flush();
        var json = buffer.Written;
        return json[..AsciiJson.ToStoredForm(json)];
    }

    /// <summary>The writer's target: one array, grown when a record needs more and then kept.</summary>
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
