namespace Krvl.Game;

/// <summary>Streams a position only when it has changed, and applies it without smoothing.</summary>
public sealed class NetworkPositionView : Component, INetworkSerializeView
{
    /// <summary>Metres that the object may move before it is sent again.</summary>
    public const float MaxOffset = 0.1f;

    private const float StepsPerMetre = 10;

    /// <summary>Whole bytes are valid after any other view, and two cover the largest world area.</summary>
    private const int BitsPerAxis = 16;

    private Vector3 _lastSentPosition;

    public bool Serialize(Span<byte> buffer, ref int offset)
    {
        if (Vector3.DistanceSquared(Owner.Position, _lastSentPosition) <= MaxOffset * MaxOffset)
            return false;
        _lastSentPosition = Owner.Position;
        NetworkWorldArea.WritePosition(buffer, _lastSentPosition, StepsPerMetre, BitsPerAxis, ref offset);
        return true;
    }

    public void Deserialize(ReadOnlySpan<byte> buffer, ref int offset) =>
        Owner.Position = NetworkWorldArea.ReadPosition(buffer, StepsPerMetre, BitsPerAxis, ref offset);
}
