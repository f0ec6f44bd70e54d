namespace Krvl.Game;

/// <summary>Streams a whole pose in 69 bits, and makes the other players' copies of the object follow it smoothly.</summary>
public sealed class OptimizedTransformView : Component, INetworkSerializeView
{
    public const int PositionLength = 15;
    public const int RotationLength = 8;

    /// <summary>Metres from its place at which a copy jumps there.</summary>
    private const float JumpDistance = 15;

    /// <summary>Steps of a packed position for each metre.</summary>
    private const float _precisionCorrection = 10;

    private readonly PoseTrack track = new();
    private RoomView? view;

    public bool syncPosition { get; set; } = true;
    public bool syncRotation { get; set; } = true;

    /// <summary>The share of its distance from its place that a copy makes up each second.</summary>
    public float smoothing { get; set; } = 5;

    /// <summary>The position as it was last received.</summary>
    public Vector3 _correctPos { get; private set; }

    public Quaternion _correctRot { get; private set; } = Quaternion.Identity;

    private static float StepsPerMetre => _precisionCorrection / (NetworkWorldArea.I?.scalePos ?? 1);

    public bool Serialize(Span<byte> buffer, ref int offset)
    {
        if (syncPosition)
            NetworkWorldArea.WritePosition(buffer, Owner.Position, StepsPerMetre, PositionLength, ref offset);
        if (syncRotation)
        {
            var angles = Owner.Rotation.ToEuler();
            foreach (var angle in (ReadOnlySpan<float>)[angles.Y, angles.Z, angles.X])
                BitUtils.WriteBits(buffer, BitUtils.AngleToByte(angle), RotationLength, ref offset);
        }
        return true;
    }

    public void Deserialize(ReadOnlySpan<byte> buffer, ref int offset)
    {
        if (syncPosition)
            _correctPos = NetworkWorldArea.ReadPosition(buffer, StepsPerMetre, PositionLength, ref offset);
        if (syncRotation)
        {
            var (yaw, roll) = (ReadAngle(buffer, ref offset), ReadAngle(buffer, ref offset));
            _correctRot = Rotations.Euler(ReadAngle(buffer, ref offset), yaw, roll);
        }
        if (view is null)
            return;

        // Packing rounds down, which would sink every copy into the ground by half a step.
        var position = _correctPos + new Vector3(0.5f / StepsPerMetre);
        track.Add(position, syncRotation ? _correctRot : Owner.Rotation, view.StreamTime, Rooms.Time);
    }

    protected override void OnCreated() => view = Owner.Above<RoomView>();

    protected override void OnPhysicsStep()
    {
        if (!syncPosition || !track.HasPose || view is not { IsOurs: false })
            return;
        var target = track.At(Rooms.Time);
        if (Vector3.Distance(Owner.Position, target.Position) >= JumpDistance)
            (Owner.Position, Owner.Rotation) = (target.Position, target.Rotation);
        else
            Glide(target);
    }

    private static float ReadAngle(ReadOnlySpan<byte> buffer, ref int offset) =>
        BitUtils.ByteToAngle(BitUtils.ReadBits(buffer, RotationLength, ref offset));

    private void Glide(PoseTrack.Motion target)
    {
        const float Step = Clock.PhysicsStep;
        Owner.Position = Vectors.Mix(Owner.Position + target.Velocity * Step, target.Position, Step * smoothing);
        Owner.Rotation = Rotations.Mix(
            PoseTrack.Turned(Owner.Rotation, target.Spin * Step),
            target.Rotation,
            Step * smoothing
        );
    }
}
