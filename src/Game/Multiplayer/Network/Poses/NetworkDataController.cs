namespace Krvl.Game;

/// <summary>
/// Streams up to four pose views as one short byte array. The top four bits of its first byte say which of them wrote.
/// <code>var pose = new OptimizedTransformView(); car.With(new RoomView(), pose, new NetworkDataController(pose));</code>
/// </summary>
public sealed class NetworkDataController : Component, IStreamed
{
    public const int MaxSupportedComponents = 4;

    private const int FirstFlag = 4;
    private const int FirstFieldOffset = 4;

    private readonly INetworkSerializeView[] _components;
    private readonly byte[] _data = new byte[32];

    public NetworkDataController(params INetworkSerializeView[] components)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(components.Length, MaxSupportedComponents);
        _components = components;
    }

    public void Write(StreamOut stream)
    {
        Array.Clear(_data);
        var offset = FirstFieldOffset;
        for (var i = 0; i < _components.Length; i++)
        {
            if (_components[i].Serialize(_data, ref offset))
                _data[0] |= Flag(i);
        }
        if (offset > FirstFieldOffset)
            stream.Bytes(_data.AsSpan(0, (offset + 7) / 8));
    }

    public void Read(StreamIn stream)
    {
        var data = stream.Bytes();
        var offset = FirstFieldOffset;
        for (var i = 0; i < _components.Length && !data.IsEmpty; i++)
        {
            if ((data[0] & Flag(i)) != 0)
                _components[i].Deserialize(data, ref offset);
        }
    }

    private static byte Flag(int component) => (byte)(1 << (FirstFlag + component));
}
