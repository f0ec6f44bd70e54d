/*
 * Packs the object's yaw for a controller that streams poses, and turns the received byte back
 * into a rotation about the vertical alone.
 */
namespace Krvl.Game;

/// <summary>Streams a yaw as one byte, only when that has changed.</summary>
public sealed class NetworkRotationView : Component, INetworkSerializeView
{
    private const int Bits = 8;

    private byte _lastSentRotation;

    public bool Serialize(Span<byte> buffer, ref int offset)
    {
        // Rounds down in steps of about 1.41 degrees: 90 becomes 63, which reads back as 88.9.
        var yaw = BitUtils.AngleToByte(Owner.LocalRotation.ToEuler().Y);
        // Leaves the offset untouched, so the reader, finding no flag, skips this view.
        if (yaw == _lastSentRotation)
            return false;
        _lastSentRotation = yaw;
        BitUtils.WriteBits(buffer, yaw, Bits, ref offset);
        return true;
    }

    public void Deserialize(ReadOnlySpan<byte> buffer, ref int offset) =>
        Owner.Rotation = Rotations.Yaw(BitUtils.ByteToAngle(BitUtils.ReadBits(buffer, Bits, ref offset)));
}
