namespace Krvl.Game;

/// <summary>
/// A hill lift: once its carriage is hooked it hauls the car up its track, and it returns when it is let go. Each game
/// runs its own, so nobody has to wait for it.
/// </summary>
/// <param name="track">The carriage's way from the foot to the head, in the lift's own frame.</param>
public sealed class upHillLebedka(IReadOnlyList<Vector3> track, SceneObject carriage, Lebedochka anchor) : TickBehaviour
{
    /// <summary>Metres from the carriage's ring to its edge, which is what a winch must reach.</summary>
    public const float CarriageRadius = 1;

    /// <summary>Metres a second.</summary>
    public const float speed = 4;

    /// <summary>Metres a second squared, in setting off and in stopping.</summary>
    private const float Acceleration = 1.5f;

    private const float SlowestApproach = 0.3f;

    private int targetPoint;
    private float pace;

    /// <summary>The carriage.</summary>
    public SceneObject ObjMove => carriage;

    /// <summary>The ring on the carriage that takes the hook.</summary>
    public Lebedochka pustishkaLebed => anchor;

    public bool HasArrived => targetPoint == track.Count;

    protected override void OnCreated() => ResetToStartPoint();

    protected override void FixedRun()
    {
        if (anchor.LebedkaTO_no_my is not null)
            Climb();
        else if (pace > 0)
            ResetToStartPoint();
    }

    private void Climb()
    {
        var position = carriage.LocalPosition;
        var stoppable = MathF.Sqrt(2 * Acceleration * Vector3.Distance(position, track[^1])) + SlowestApproach;
        pace = Scalar.Approach(pace, MathF.Min(speed, stoppable), Acceleration * Clock.PhysicsStep);
        for (var stride = pace * Clock.PhysicsStep; stride > 0 && !HasArrived; )
        {
            var gap = Vector3.Distance(position, track[targetPoint]);
            position = Vectors.Approach(position, track[targetPoint], stride);
            targetPoint += gap <= stride ? 1 : 0;
            stride -= gap;
        }
        carriage.LocalPosition = position;
        if (!HasArrived)
            carriage.LocalRotation = Rotations.Mix(carriage.LocalRotation, Incline, pace * Clock.PhysicsStep);
    }

    private Quaternion Incline => Rotations.Facing(track[targetPoint] - track[targetPoint - 1]);

    private void ResetToStartPoint()
    {
        (targetPoint, pace) = (1, 0);
        (carriage.LocalPosition, carriage.LocalRotation) = (track[0], Incline);
    }
}
