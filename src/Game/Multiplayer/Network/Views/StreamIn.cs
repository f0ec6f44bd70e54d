namespace Krvl.Game;

/// <summary>
/// Gives one component's values of one send. Asking for a value that is not there ends the component's reading with
/// a warning in the log.
/// </summary>
public sealed class StreamIn
{
    internal WireReader Wire { get; } = new();

    public bool Bool() => Next(WireType.Bool).Bool();

    public byte Byte() => Next(WireType.Byte).Byte();

    public short Short() => Next(WireType.Short).Short();

    public int Int() => Next(WireType.Int).Int();

    /// <summary>Always finite.</summary>
    public float Float() =>
        Next(WireType.Float).Float() is var value && float.IsFinite(value)
            ? value
            : throw new InvalidDataException("A streamed number is not finite.");

    public ReadOnlySpan<byte> Bytes() => Next(WireType.Bytes).Bytes().Span;

    private WireReader Next(WireType expected)
    {
        var type = Wire.Tag();
        if (type == expected)
            return Wire;
        throw new InvalidDataException($"Unexpected data type received: {(type == WireType.Null ? "null" : type)}");
    }
}
