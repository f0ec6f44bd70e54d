namespace Krvl.Game;

/// <summary>
/// The box, centred on its object, within which positions can be streamed; one outside it arrives wrapped around. A
/// scene without an area has the largest box that needs no scale, around the origin.
/// </summary>
public sealed class NetworkWorldArea : Component
{
    /// <summary>Metres that 15 bits cover in steps of 0.1.</summary>
    public const float LargestUnscaled = 3276;

    /// <summary>The current area: the last one to be created.</summary>
    public static NetworkWorldArea? I => Shared<NetworkWorldArea>.Value;

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Coarsens the steps of positions on a map that is larger than <see cref="LargestUnscaled"/>.</summary>
    public float scalePos { get; set; } = 1;

    private static Vector3 Corner => I is { } area ? area.Owner.Position - area.Size / 2 : new(-LargestUnscaled / 2);

    internal static void WritePosition(
        Span<byte> buffer,
        Vector3 position,
        float stepsPerMetre,
        int bits,
        ref int offset
    )
    {
        var steps = (position - Corner) * stepsPerMetre;
        for (var axis = 0; axis < 3; axis++)
            BitUtils.WriteBits(buffer, (int)steps[axis], bits, ref offset);
    }

    internal static Vector3 ReadPosition(ReadOnlySpan<byte> buffer, float stepsPerMetre, int bits, ref int offset)
    {
        var steps = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
            steps[axis] = BitUtils.ReadBits(buffer, bits, ref offset);
        return steps / stepsPerMetre + Corner;
    }

    protected override void OnCreated() => Shared<NetworkWorldArea>.Value = this;
}
