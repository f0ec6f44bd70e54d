namespace Krvl.Game;

/// <summary>
/// Makes continuous motion out of coarse poses that arrive unevenly. It runs behind the sender by the usual time in
/// transit: guessing ahead by that much too would drive a truck through the tree that has just stopped it.
/// </summary>
internal sealed class PoseTrack
{
    /// <summary>Seconds for which motion is carried on without news.</summary>
    private const float LongestGuess = 0.3f;

    /// <summary>Metres off its course at which an object is taken to have been put somewhere, not to have moved.</summary>
    private const float Leap = 3;

    /// <summary>Metres a second that no stream can make a copy exceed.</summary>
    private const float TopSpeed = 100;

    // How much of each surprise is believed. Less is smoother, and slower to notice a change.
    private const float PositionGain = 0.7f;
    private const float VelocityGain = 0.35f;
    private const float SpinGain = 0.5f;
    private const float TransitGain = 0.1f;

    private Vector3 position;
    private Quaternion rotation;
    private Vector3 velocity;
    private Vector3 spin;
    private double sentAt = double.NegativeInfinity;
    private double transit;

    public bool HasPose => double.IsFinite(sentAt);

    /// <summary>The world-frame axis of the shortest turn between two rotations, as long as its angle in radians.</summary>
    public static Vector3 Turn(Quaternion from, Quaternion to)
    {
        var turn = to * from.Inverse();
        var axis = new Vector3(turn.X, turn.Y, turn.Z).Unit() * (turn.W < 0 ? -1 : 1);
        return axis * Rotations.Angle(from, to) * Scalar.DegreesToRadians;
    }

    public static Quaternion Turned(Quaternion rotation, Vector3 turn) =>
        Quaternion.Normalize(Quaternion.CreateFromAxisAngle(turn.Unit(), turn.Length()) * rotation);

    public void Add(Vector3 newPosition, Quaternion newRotation, double newSentAt, double now)
    {
        var seconds = MathF.Max((float)(newSentAt - sentAt), Clock.PhysicsStep);
        var surprise = newPosition - (position + velocity * seconds);
        if (seconds > 1 || surprise.Length() > Leap)
            (position, velocity, spin, transit) = (newPosition, default, default, now - newSentAt);
        else
        {
            position = newPosition - surprise * (1 - PositionGain);
            velocity = (velocity + surprise * (VelocityGain / seconds)).LimitedTo(TopSpeed);
            spin = Vectors.Mix(spin, Turn(rotation, newRotation) / seconds, SpinGain);
            transit += (now - newSentAt - transit) * TransitGain;
        }
        (rotation, sentAt) = (newRotation, newSentAt);
    }

    public Motion At(double now)
    {
        var age = (float)(now - transit - sentAt);
        var ahead = Math.Clamp(age, -LongestGuess, LongestGuess);
        var trust = age < LongestGuess ? 1 : 0;
        return new(position + velocity * ahead, Turned(rotation, spin * ahead), velocity * trust, spin * trust);
    }

    /// <param name="Spin">Radians a second about the world's axes.</param>
    public readonly record struct Motion(Vector3 Position, Quaternion Rotation, Vector3 Velocity, Vector3 Spin);
}
