/*
 * Checks how poses are packed into bits, first as single BitUtils fields and then through whole
 * network views. Place puts each component on an object of its own. Carry lets the senders write
 * one after another into the shared buffer and the receivers read the used bytes in the same
 * order. Both sides keep their own bit position, so a view that reads more or fewer bits than its
 * partner wrote would shift everything behind it.
 */
namespace Krvl.Game.Tests;

public sealed class PackedPoseTests : IDisposable
{
    private readonly Sandbox sandbox = new();
    private readonly byte[] buffer = new byte[32];

    public void Dispose() => sandbox.Dispose();

    /// <summary>
    /// In the first case four bits are left in the first byte and take the low 0x1 of 0x7FF1. The
    /// next eight bits fill 0xFF, and the last three, 111, go to the top of the third byte as 0xE0.
    /// In the third case two bits of -1 are kept, so 3 is read back.
    /// </summary>
    [Theory]
    [InlineData(4, 15, 0x7FF1, new byte[] { 0x01, 0xFF, 0xE0 })]
    [InlineData(0, 11, 0x5AB, new byte[] { 0xAB, 0xA0 })]
    [InlineData(5, 2, -1, new byte[] { 0x18 })]
    public void A_field_takes_low_bits_then_whole_bytes_then_top_bits(int start, int bits, int value, byte[] expected)
    {
        var (written, read) = (start, start);
        BitUtils.WriteBits(buffer, value, bits, ref written);

        Assert.Equal(expected, buffer[..expected.Length]);
        // Reads from the expected bytes and not from the buffer, so a writer and reader that share
        // the same mistake can't pass.
        Assert.Equal(value & ((1 << bits) - 1), BitUtils.ReadBits(expected, bits, ref read));
        Assert.Equal((start + bits, start + bits), (written, read));
    }

    /// <summary>
    /// Rounding goes towards minus infinity: with steps of 0.2, -3000.05 becomes -3000.2 and not
    /// -3000.0.
    /// </summary>
    [Theory]
    [InlineData(3276, 1, 1638.75f, 1638.7f)]
    [InlineData(6500, 2, -3000.05f, -3000.2f)]
    public void A_pose_takes_ten_bytes_and_is_rounded_down_to_the_areas_steps(
        float size,
        float scale,
        float x,
        float read
    )
    {
        Place(new NetworkWorldArea { Size = new(size), scalePos = scale }, default);
        var sender = Place(new OptimizedTransformView(), new(x, 5, -7), Rotations.Yaw(359.9f));
        var receiver = Place(new OptimizedTransformView(), default);

        var bytes = Carry([sender], [receiver]);

        // The ten bytes include the four bits that Carry leaves free at the front.
        Assert.Equal(10, bytes);
        Assert.Equal(read, receiver._correctPos.X, 0.01);
        // 359.9 degrees drops to the last step below a full turn instead of wrapping to 0. 255
        // steps of 360 / 256 degrees make 358.6.
        Assert.Equal(358.6, receiver._correctRot.ToEuler().Y, 0.05);
    }

    [Fact]
    public void The_position_and_rotation_views_agree_with_their_readers_in_any_order_and_rest_in_silence()
    {
        Place(new NetworkWorldArea { Size = new(6500) }, default);
        var place = new Vector3(3200.05f, -3100.05f, 1234.55f);
        // Each round puts another view first, so every view is tried at each place in the stream.
        foreach (var turn in Enumerable.Range(0, 3))
        {
            var senders = Views(place, Rotations.Yaw(90), turn);
            var receivers = Views(default, Quaternion.Identity, turn);

            Carry(senders, receivers);

            Assert.InRange(
                Vector3.Distance(place, receivers.OfType<NetworkPositionView>().Single().Owner.Position),
                0,
                0.1
            );
            Assert.Equal(90, receivers.OfType<NetworkRotationView>().Single().Owner.Rotation.ToEuler().Y, 1.5);
            // Nothing has moved since the first handover, so the position and rotation views write
            // nothing. The ten bytes left are those of the OptimizedTransformView, as in the test
            // above.
            Assert.Equal(10, Carry(senders, receivers));
        }
    }

    private static INetworkSerializeView[] Views(Vector3 position, Quaternion rotation, int first)
    {
        INetworkSerializeView[] views =
        [
            Place(new NetworkPositionView(), position),
            Place(new NetworkRotationView(), position, rotation),
            Place(new OptimizedTransformView(), position, rotation),
        ];
        // Rotates the array: with first = 1 the order is rotation, optimized, position.
        return [.. views[first..], .. views[..first]];
    }

    /// <summary>
    /// A separate object for each component keeps a receiver that moves its owner from hiding a
    /// mistake of another.
    /// </summary>
    private static T Place<T>(T component, Vector3 position, Quaternion? rotation = null)
        where T : Component => Scenes.Spawn(new SceneObject("Thing").At(position, rotation)).Add(component);

    /// <summary>Hands over only the bytes that would be sent, and returns how many they are.</summary>
    private int Carry(INetworkSerializeView[] senders, INetworkSerializeView[] receivers)
    {
        Array.Clear(buffer);
        // Starts in the middle of a byte, so that fields cross byte borders.
        var (written, read) = (4, 4);
        var wrote = Array.ConvertAll(senders, sender => sender.Serialize(buffer, ref written));
        // Rounds up to whole bytes: 73 bits need 10.
        var sent = buffer[..((written + 7) / 8)];
        // A sender that returned false left no bits, so its receiver must be skipped or it would
        // eat those of the next one.
        foreach (var receiver in receivers.Where((_, i) => wrote[i]))
            receiver.Deserialize(sent, ref read);
        return sent.Length;
    }
}
