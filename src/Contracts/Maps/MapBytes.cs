/*
 * Moves a map's values to and from bytes: MapReader takes them from an array at an advancing
 * position, and MapWriter appends them to a memory stream. Neither keeps field names or types, so
 * reads must follow the order of the writes. The reader turns bad input into a BadMapFile; the
 * writer checks nothing.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Krvl.Contracts;

/// <summary>Takes a map file's numbers and strings from its bytes, refusing any that would reach past the end.</summary>
internal sealed class MapReader(byte[] bytes, string part)
{
    /// <summary>
    /// Strict, so that bad UTF-8 throws and Text can refuse it, instead of replacement characters
    /// slipping into a name.
    /// </summary>
    private static readonly UTF8Encoding Utf8 = new(false, throwOnInvalidBytes: true);

    private int position;

    private int Left => bytes.Length - position;

    public byte Byte() => Take(1)[0];

    public bool Bool() =>
        Byte() switch
        {
            0 => false,
            1 => true,
            var other => throw Bad($"has {other} where a yes or no belongs"),
        };

    public int Int() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    /// <summary>A count of things of at least <paramref name="leastSize"/> bytes each, which must all fit in what is left.</summary>
    public int Count(string what, int most, int leastSize)
    {
        var count = Int();
        if (count < 0 || count > most)
            throw Bad($"counts {count} {what}, and at most {most} are allowed");
        Fits(count, leastSize, what);
        return count;
    }

    /// <summary>Refuses a count before anything is made for it, when its things cannot all be in the file.</summary>
    public void Fits(int count, int leastSize, string what)
    {
        // Widened to long, since an int product could overflow to a small or negative number and
        // pass.
        if ((long)count * leastSize > Left)
            throw Bad($"counts {count} {what}, more than the rest of the file holds");
    }

    public float Float(string what, float least, float most)
    {
        var value = BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float)));
        return float.IsFinite(value) && value >= least && value <= most
            ? value
            : throw Bad($"has {value} for {what}, which must be a number from {least} to {most}");
    }

    public Vector3 Vector(string what, float least, float most) =>
        new(Float(what, least, most), Float(what, least, most), Float(what, least, most));

    /// <summary>
    /// Makes the whole array before reading, so a caller whose count comes from the file calls Fits
    /// first.
    /// </summary>
    public float[] Floats(int count, string what, float least, float most)
    {
        var values = new float[count];
        for (var index = 0; index < count; index++)
            values[index] = Float(what, least, most);
        return values;
    }

    /// <summary>
    /// The length comes first in 7-bit groups, lowest first, the high bit set while more follow: AC
    /// 02 gives 44 + (2 &lt;&lt; 7) = 300. At most five bytes are read, and the fifth can reach the
    /// sign bit, hence the test for a negative length. The limit counts bytes, not characters.
    /// </summary>
    public string Text(int largest)
    {
        var length = 0;
        for (var shift = 0; ; shift += 7)
        {
            if (shift > 28)
                throw Bad("has a text whose length is not a number");
            var part = Byte();
            length |= (part & 0x7F) << shift;
            if (part < 0x80)
                break;
        }
        if (length < 0 || length > largest)
            throw Bad($"has a text of {length} bytes, and at most {largest} are allowed");
        try
        {
            return Utf8.GetString(Take(length));
        }
        catch (DecoderFallbackException)
        {
            throw Bad("has a text that is not UTF-8");
        }
    }

    public byte[] Raw(int count) => Take(count).ToArray();

    public void End()
    {
        if (Left > 0)
            throw Bad($"goes on for {Left} bytes after its end");
    }

    /// <summary>
    /// For a value just read, position is already past it, so the message gives the byte after the
    /// fault.
    /// </summary>
    public BadMapFile Bad(string fault) => new($"The map file's {part} {fault} (byte {position}).");

    /// <summary>
    /// Returns a view of the array, not a copy, and moves position past it. The test does not catch
    /// a negative count, so counts from the file are checked before they get here.
    /// </summary>
    private ReadOnlySpan<byte> Take(int count)
    {
        if (count > Left)
            throw new BadMapFile($"The map file's {part} ends early, at byte {bytes.Length}: it is cut short.");
        var taken = bytes.AsSpan(position, count);
        position += count;
        return taken;
    }
}

internal sealed class MapWriter
{
    private readonly MemoryStream bytes = new();
    /// <summary>
    /// Shared by Int and Floats; the stream copies it on each write, so it can be filled again.
    /// </summary>
    private readonly byte[] number = new byte[sizeof(int)];

    public void Byte(byte value) => bytes.WriteByte(value);

    public void Bool(bool value) => Byte(value ? (byte)1 : (byte)0);

    public void Int(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(number, value);
        bytes.Write(number);
    }

    public void Floats(params ReadOnlySpan<float> values)
    {
        foreach (var value in values)
        {
            BinaryPrimitives.WriteSingleLittleEndian(number, value);
            bytes.Write(number);
        }
    }

    public void Vector(Vector3 value) => Floats(value.X, value.Y, value.Z);

    public void Text(string value)
    {
        var text = Encoding.UTF8.GetBytes(value);
        for (var length = (uint)text.Length; ; length >>= 7)
        {
            if (length < 0x80)
            {
                Byte((byte)length);
                break;
            }
            // The cast keeps the low eight bits: 300 writes AC, then 02 after the shift.
            Byte((byte)(length | 0x80));
        }
        bytes.Write(text);
    }

    public void Raw(byte[] value) => bytes.Write(value);

    public byte[] ToArray() => bytes.ToArray();
}
