namespace Krvl.Game;

/// <summary>A part of a pose that a <see cref="NetworkDataController"/> packs. Offsets count bits.</summary>
public interface INetworkSerializeView
{
    /// <summary>Packs the fields at the offset and advances it. False if there was nothing to write.</summary>
    bool Serialize(Span<byte> buffer, ref int offset);

    void Deserialize(ReadOnlySpan<byte> buffer, ref int offset);
}
