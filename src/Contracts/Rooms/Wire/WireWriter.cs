/*
 * Encodes messages into one growing buffer, through methods that return the writer so that calls
 * can be chained. Fixed-size numbers, text and raw bytes reserve their space with Extend, and the
 * composite writes are built from those. Nothing marks where a field begins, so WireReader must
 * make the matching reads in the same order. Clear starts the next message in the same buffer.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Krvl.Contracts;

/// <summary>Builds a message in a buffer that can be used again. Numbers are little-endian.</summary>
public sealed class WireWriter
{
    private readonly ArrayBufferWriter<byte> buffer = new();

    /// <summary>
    /// A view of the buffer, not a copy: after Clear, new writes go over the same bytes. Send or
    /// copy it before then.
    /// </summary>
    public ReadOnlyMemory<byte> Written => buffer.WrittenMemory;
    public int Length => buffer.WrittenCount;

    /// <summary>
    /// Only the count goes back to zero; the buffer keeps its capacity, so later messages of that
    /// size need no new allocation.
    /// </summary>
    public WireWriter Clear()
    {
        buffer.ResetWrittenCount();
        return this;
    }

    public WireWriter Byte(byte value)
    {
        Extend(1)[0] = value;
        return this;
    }

    public WireWriter Bool(bool value) => Byte(value ? (byte)1 : (byte)0);

    public WireWriter Tag(WireType type) => Byte((byte)type);

    public WireWriter Short(short value)
    {
        BinaryPrimitives.WriteInt16LittleEndian(Extend(sizeof(short)), value);
        return this;
    }

    /// <summary>Seven bits a byte, so small numbers are short.</summary>
    public WireWriter Int(int value)
    {
        // Unsigned, so that the shift brings in zeros and the loop ends for negative numbers too.
        // 300 becomes AC 02, and -1 takes the full five bytes, FF FF FF FF 0F.
        var rest = (uint)value;
        for (; rest >= 0x80; rest >>= 7)
            Byte((byte)(rest | 0x80));
        return Byte((byte)rest);
    }

    public WireWriter Float(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(Extend(sizeof(float)), value);
        return this;
    }

    public WireWriter Double(double value)
    {
        BinaryPrimitives.WriteDoubleLittleEndian(Extend(sizeof(double)), value);
        return this;
    }

    public WireWriter Vector(Vector3 value) => Float(value.X).Float(value.Y).Float(value.Z);

    public WireWriter Rotation(Quaternion value) => Float(value.X).Float(value.Y).Float(value.Z).Float(value.W);

    /// <summary>
    /// The length is in UTF-8 bytes, not characters: "é" is written as 2 and then two bytes.
    /// Int(size) runs before Extend, which puts the length ahead of the text.
    /// </summary>
    public WireWriter Text(string value)
    {
        var size = Encoding.UTF8.GetByteCount(value);
        Encoding.UTF8.GetBytes(value, Int(size).Extend(size));
        return this;
    }

    public WireWriter Bytes(ReadOnlySpan<byte> value) => Int(value.Length).Raw(value);

    /// <summary>Bytes with no length before them.</summary>
    public WireWriter Raw(ReadOnlySpan<byte> value)
    {
        value.CopyTo(Extend(value.Length));
        return this;
    }

    /// <summary>
    /// The count goes first and is taken from the collection, so enumeration must yield just that
    /// many items, and each should write at least one byte, or WireReader.List can refuse the list.
    /// </summary>
    public WireWriter List<T>(IReadOnlyCollection<T> items, Action<WireWriter, T> write)
    {
        Int(items.Count);
        foreach (var item in items)
            write(this, item);
        return this;
    }

    public WireWriter Texts(IReadOnlyCollection<string> texts) => List(texts, static (wire, text) => wire.Text(text));

    /// <summary>
    /// An item whose type Value does not support throws midway. The count and the items before it
    /// stay in the buffer, so Clear it before building another message.
    /// </summary>
    public WireWriter Values(IReadOnlyCollection<object?> values) =>
        List(values, static (wire, value) => wire.Value(value));

    public WireWriter Properties(Properties properties) =>
        List(properties, static (wire, each) => wire.Text(each.Key).Value(each.Value));

    /// <summary>A value with its type.</summary>
    public WireWriter Value(object? value) =>
        value switch
        {
            null => Tag(WireType.Null),
            bool flag => Tag(WireType.Bool).Bool(flag),
            byte number => Tag(WireType.Byte).Byte(number),
            short number => Tag(WireType.Short).Short(number),
            int number => Tag(WireType.Int).Int(number),
            float number => Tag(WireType.Float).Float(number),
            double number => Tag(WireType.Double).Double(number),
            string text => Tag(WireType.Text).Text(text),
            byte[] bytes => Tag(WireType.Bytes).Bytes(bytes),
            PlayerNumber player => Tag(WireType.Player).Int(player.Actor),
            _ => throw new ArgumentException($"A {value.GetType().Name} can't be sent through a room.", nameof(value)),
        };

    /// <summary>
    /// GetSpan may give more than was asked for, hence the cut to size. The bytes count as written
    /// before the caller fills them, so fill the span at once: a later Extend may move the buffer
    /// to a larger array and leave this span behind.
    /// </summary>
    private Span<byte> Extend(int size)
    {
        var span = buffer.GetSpan(size)[..size];
        buffer.Advance(size);
        return span;
    }
}
