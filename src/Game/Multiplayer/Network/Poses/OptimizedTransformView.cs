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

    /// <summary>The most seconds that a haul takes to reach the hauled car's own game and to show in its stream.</summary>
    private const float LongestEcho = 0.7f;

    /// <summary>Metres a second that a hauled car may have gained in that time.</summary>
    private const float EchoedGain = 1.5f;

    private PoseTrack track = new();

    /// <summary>The deck that the sender stood on in the latest pose, in whose frame <see cref="track"/> then runs.</summary>
    private MovingDeck? deck;
    private RoomView? view;
    private Body? body;

    public bool syncPosition { get; set; } = true;
    public bool syncRotation { get; set; } = true;

    /// <summary>The share of its distance from its place that a copy makes up each second.</summary>
    public float smoothing { get; set; } = 5;

    /// <summary>The direction from this copy to the player's own car while a cable joins them, or else zero.</summary>
    public Vector3 HauledToward { get; set; }

    /// <summary>The position as it was last received.</summary>
    public Vector3 _correctPos { get; private set; }

    public Quaternion _correctRot { get; private set; } = Quaternion.Identity;

    private static float StepsPerMetre => _precisionCorrection / (NetworkWorldArea.I?.scalePos ?? 1);

    /// <summary>How much of a difference is made up in one physics step.</summary>
    private float Share => Clock.PhysicsStep * smoothing;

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
        var rotation = syncRotation ? _correctRot : Owner.Rotation;
        var under = MovingDeck.Under(position, view.StreamTime);
        if (under != deck)
            (deck, track) = (under, new());
        if (deck is not null)
        {
            var then = deck.At(view.StreamTime);
            (position, rotation) = (then.ToLocal(position), then.Rotation.Inverse() * rotation);
        }
        track.Add(position, rotation, view.StreamTime, Rooms.Time);
    }

    protected override void OnCreated() => (view, body) = (Owner.Above<RoomView>(), Owner.Get<Body>());

    protected override void OnPhysicsStep()
    {
        if (!syncPosition || !track.HasPose || view is not { IsOurs: false })
            return;
        var target = OnDeck(track.At(Rooms.Time));
        if (Vector3.Distance(Owner.Position, target.Position) >= JumpDistance)
            Jump(target);
        else if (body is { IsActive: true, Kinematic: false })
            Pull(body, AllowingForHaul(body, target));
        else
            Glide(target);
    }

    /// <summary>A pose in the deck's frame placed on the deck as it stands now, with the deck's own motion added.</summary>
    private PoseTrack.Motion OnDeck(PoseTrack.Motion local)
    {
        if (deck is null)
            return local;
        var now = deck.Now;
        var position = now.ToWorld(local.Position);
        return new(
            position,
            now.Rotation * local.Rotation,
            now.Rotation.Rotate(local.Velocity) + deck.VelocityAt(position),
            now.Rotation.Rotate(local.Spin)
        );
    }

    private static float ReadAngle(ReadOnlySpan<byte> buffer, ref int offset) =>
        BitUtils.ByteToAngle(BitUtils.ReadBits(buffer, RotationLength, ref offset));

    private void Jump(PoseTrack.Motion target)
    {
        if (body is { IsActive: true })
            body.Teleport(target.Position, target.Rotation);
        else
            (Owner.Position, Owner.Rotation) = (target.Position, target.Rotation);
    }

    /// <summary>
    /// The stream of a car that we haul only echoes, late, what we have done to its copy. Held back to that, the copy would
    /// be an anchor, so it may run ahead. A car that its stream shows standing still holds us as it should.
    /// </summary>
    private PoseTrack.Motion AllowingForHaul(Body simulated, PoseTrack.Motion target)
    {
        var speed = Vector3.Dot(target.Velocity, HauledToward);
        if (speed <= 0)
            return target;
        var lead = Vector3.Dot(simulated.Pose.Position - target.Position, HauledToward);
        var gain = Vector3.Dot(simulated.Velocity, HauledToward) - speed;
        return target with
        {
            Position = target.Position + HauledToward * Math.Clamp(lead, 0, speed * LongestEcho),
            Velocity = target.Velocity + HauledToward * Math.Clamp(gain, 0, MathF.Min(speed, EchoedGain)),
        };
    }

    /// <summary>For an object that nothing else moves.</summary>
    private void Glide(PoseTrack.Motion target)
    {
        Owner.Position = Vectors.Mix(Owner.Position, target.Position, Share) + target.Velocity * Clock.PhysicsStep;
        Owner.Rotation = PoseTrack.Turned(
            Rotations.Mix(Owner.Rotation, target.Rotation, Share),
            target.Spin * Clock.PhysicsStep
        );
    }

    /// <summary>
    /// For a simulated body. Differences that packing could have caused are left to the physics, which knows better
    /// how a truck stands on its springs.
    /// </summary>
    private void Pull(Body simulated, PoseTrack.Motion target)
    {
        var (position, rotation) = simulated.Pose;
        var place = Vectors.Approach(target.Position, position, 1 / StepsPerMetre);
        var facing = Rotations.Approach(target.Rotation, rotation, BitUtils.ByteToAngle(1));
        if (place == position && facing == rotation)
            return;
        simulated.MoveTo(Vectors.Mix(position, place, Share), Rotations.Mix(rotation, facing, Share));
        simulated.Velocity = Vectors.Mix(simulated.Velocity, target.Velocity, Share);
        simulated.AngularVelocity = Vectors.Mix(simulated.AngularVelocity, target.Spin, Share);
    }
}
