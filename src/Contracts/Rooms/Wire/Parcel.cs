namespace Krvl.Contracts;

public enum ParcelKind
{
    Stream,
    Voice,
}

/// <summary>What travels unreliably. A datagram is nothing but parcels, one after another.</summary>
/// <param name="Source">A stream's view id, or the speaker's actor number.</param>
/// <param name="Stamp">A stream's room time in milliseconds, or the number of a frame of speech. It wraps around.</param>
public readonly record struct Parcel(ParcelKind Kind, int Source, ushort Stamp, ReadOnlyMemory<byte> Body)
{
    /// <summary>The most that the kind, source, stamp and length take.</summary>
    private const int HeaderSize = 9;

    public bool FitsAfter(WireWriter datagram) => datagram.Length + HeaderSize + Body.Length <= RoomLimits.DatagramSize;

    public void Write(WireWriter wire) => wire.Int(Source << 1 | (int)Kind).Short((short)Stamp).Bytes(Body.Span);

    public static Parcel Read(WireReader wire)
    {
        var address = wire.Int();
        var parcel = new Parcel((ParcelKind)(address & 1), address >> 1, (ushort)wire.Short(), wire.Bytes());
        return parcel.Body.Length <= RoomLimits.ParcelSize
            ? parcel
            : throw new InvalidDataException("A parcel is too large.");
    }
}
