/*
 * Puts a type tag before each value, which StreamIn checks, so reading a different type throws
 * instead of misreading bytes. Two swapped values of the same type go unnoticed.
 */
namespace Krvl.Game;

/// <summary>Takes one component's values for one send.</summary>
public sealed class StreamOut
{
    internal WireWriter Wire { get; } = new();

    public void Bool(bool value) => Wire.Tag(WireType.Bool).Bool(value);

    public void Byte(byte value) => Wire.Tag(WireType.Byte).Byte(value);

    public void Short(short value) => Wire.Tag(WireType.Short).Short(value);

    public void Int(int value) => Wire.Tag(WireType.Int).Int(value);

    public void Float(float value) => Wire.Tag(WireType.Float).Float(value);

    public void Bytes(ReadOnlySpan<byte> value) => Wire.Tag(WireType.Bytes).Bytes(value);
}
