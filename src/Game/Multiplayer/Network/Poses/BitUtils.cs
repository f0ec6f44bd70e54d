namespace Krvl.Game;

/// <summary>
/// Packs numbers into bits. A field that starts p bits into a byte takes that byte's lowest p bits, then whole bytes,
/// then the top bits of a last byte. Not every sequence of widths keeps its fields apart: multiples of 8 always do,
/// and so does 15, 15, 15 from 4 bits into a byte.
/// </summary>
public static class BitUtils
{
    /// <summary>Writes the lowest <paramref name="bits"/> bits of the value into a cleared buffer.</summary>
    public static void WriteBits(Span<byte> buffer, int value, int bits, ref int offset)
    {
        var (at, head) = Math.DivRem(offset, 8);
        offset += bits;
        value &= Mask(bits);
        if (head > 0)
        {
            buffer[at++] |= (byte)((value & Mask(head)) << Math.Max(head - bits, 0));
            (value, bits) = (value >> head, bits - head);
        }
        for (; bits >= 8; bits -= 8, value >>= 8)
            buffer[at++] = (byte)value;
        if (bits > 0)
            buffer[at] = (byte)(value << (8 - bits));
    }

    /// <exception cref="InvalidDataException">The buffer ends before the field does.</exception>
    public static int ReadBits(ReadOnlySpan<byte> buffer, int bits, ref int offset)
    {
        var (at, head) = Math.DivRem(offset, 8);
        offset += bits;
        var value = head > 0 ? (ByteAt(buffer, at++) & Mask(head)) >> Math.Max(head - bits, 0) : 0;
        var taken = head;
        for (; bits - taken >= 8; taken += 8)
            value |= ByteAt(buffer, at++) << taken;
        if (bits > taken)
            value |= ByteAt(buffer, at) >> (8 - (bits - taken)) << taken;
        return value;
    }

    /// <summary>An angle in 0..360 degrees as a byte, rounded down.</summary>
    public static byte AngleToByte(float degrees) => (byte)(degrees * 255 / 360);

    public static float ByteToAngle(int packed) => packed * 360f / 255;

    private static int Mask(int bits) => (int)((1L << bits) - 1);

    private static byte ByteAt(ReadOnlySpan<byte> buffer, int index) =>
        index < buffer.Length ? buffer[index] : throw new InvalidDataException("A packed pose ends too soon.");
}
