/*
 * Decodes the binary messages of rooms by moving one cursor, the slice of data not yet read. Each
 * read ends in Take, which checks the size, cuts the bytes off the front and moves on, so reads
 * must come in the order of the writes. Open points the cursor at new data, which lets one reader
 * serve many messages. Text, Bytes and List read a count first, and Value reads a tag that picks
 * the read after it.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Krvl.Contracts;

/// <summary>
/// Reads what a <see cref="WireWriter"/> wrote. Anything malformed throws <see cref="InvalidDataException"/>, and no
/// length in the data can make it allocate more than the data could fill.
/// </summary>
public sealed class WireReader
{
    private ReadOnlyMemory<byte> rest;

    public bool AtEnd => rest.IsEmpty;

    /// <summary>
    /// Replaces whatever was left of the former data. The data is not copied, so it must stay
    /// unchanged while it, or a slice from Bytes, is in use.
    /// </summary>
    public WireReader Open(ReadOnlyMemory<byte> data)
    {
        rest = data;
        return this;
    }

    public byte Byte() => Take(1).Span[0];

    public bool Bool() => Byte() != 0;

    public WireType Tag() => (WireType)Byte();

    public short Short() => BinaryPrimitives.ReadInt16LittleEndian(Take(sizeof(short)).Span);

    /// <summary>
    /// Low seven bits come first, and a byte under 0x80 ends the number: AC 02 gives 0x2C + (2
    /// &lt;&lt; 7) = 300. Shifts run 0, 7, 14, 21, 28, so a fifth byte that still has its top bit
    /// set throws.
    /// </summary>
    public int Int()
    {
        var value = 0;
        for (var shift = 0; shift < 32; shift += 7)
        {
            var next = Byte();
            value |= (next & 0x7F) << shift;
            if (next < 0x80)
                return value;
        }
        throw new InvalidDataException("A number is too long.");
    }

    public float Float() => BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float)).Span);

    public double Double() => BinaryPrimitives.ReadDoubleLittleEndian(Take(sizeof(double)).Span);

    public Vector3 Vector() => new(Float(), Float(), Float());

    public Quaternion Rotation() => new(Float(), Float(), Float(), Float());

    public string Text() => Encoding.UTF8.GetString(Bytes().Span);

    /// <summary>A slice of the data, not a copy.</summary>
    public ReadOnlyMemory<byte> Bytes() => Take(Int());

    /// <summary>
    /// The count is checked before the array is allocated. This relies on an item taking at least
    /// one byte on the wire: with 5 bytes left, a count of 6 is refused.
    /// </summary>
    public T[] List<T>(Func<WireReader, T> read)
    {
        var count = Int();
        if ((uint)count > rest.Length)
            throw new InvalidDataException("A list is longer than its message.");
        var items = new T[count];
        for (var i = 0; i < count; i++)
            items[i] = read(this);
        return items;
    }

    public string[] Texts() => List(static wire => wire.Text());

    public object?[] Values() => List(static wire => wire.Value());

    /// <summary>
    /// The tuple is evaluated from left to right, so the key is read before its value, as the
    /// writer puts them.
    /// </summary>
    public Properties Properties()
    {
        var properties = new Properties();
        foreach (var (key, value) in List(static wire => (wire.Text(), wire.Value())))
            properties[key] = value;
        return properties;
    }

    /// <summary>
    /// Bytes are copied here, unlike in Bytes itself, so the value outlives the buffer that it was
    /// read from.
    /// </summary>
    public object? Value() =>
        Tag() switch
        {
            WireType.Null => null,
            WireType.Bool => Bool(),
            WireType.Byte => Byte(),
            WireType.Short => Short(),
            WireType.Int => Int(),
            WireType.Float => Float(),
            WireType.Double => Double(),
            WireType.Text => Text(),
            WireType.Bytes => Bytes().ToArray(),
            WireType.Player => new PlayerNumber(Int()),
            var unknown => throw new InvalidDataException($"There is no value type {unknown}."),
        };

    /// <summary>
    /// The cast turns a negative size into a huge one, so a single comparison refuses both that and
    /// a size past the end. The cursor has not moved when it throws.
    /// </summary>
    private ReadOnlyMemory<byte> Take(int size)
    {
        if ((uint)size > rest.Length)
            throw new InvalidDataException("A message ends too soon.");
        var taken = rest[..size];
        rest = rest[size..];
        return taken;
    }
}
