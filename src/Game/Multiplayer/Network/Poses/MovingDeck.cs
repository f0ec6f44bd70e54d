namespace Krvl.Game;

/// <summary>
/// A deck that moves by the room's clock, as a ferry does: every game puts it at the same pose for the same moment. The
/// physics carries a car that stands on it, the own car and the copies alike. A pose streamed from a car on it is read
/// in the deck's frame (<see cref="OptimizedTransformView"/>), so the copy rides with the deck instead of trailing
/// behind it by the time the stream takes on its way.
/// </summary>
/// <param name="poseAt">From the room clock's seconds to the deck's pose, the same in every game.</param>
/// <param name="halfSize">Metres from the middle of the deck to its ends, its sides and the top of what it carries.</param>
public sealed class MovingDeck(Func<double, Pose> poseAt, Vector3 halfSize) : Component
{
    /// <summary>Seconds by which long frames may make the deck late before it jumps to where it belongs.</summary>
    private const double LongestDelay = 0.5;

    /// <summary>Metres below the deck's top at which a car is still taken to stand on it, as when its stream rounds down.</summary>
    private const float Below = 1;

    private double time;
    private Body body = null!;

    /// <summary>The room clock's seconds that the deck shows now.</summary>
    public double Time => time;

    public Pose Now => poseAt(time);

    public Pose At(double roomTime) => poseAt(roomTime);

    /// <summary>The deck that a point stood on at that moment, if any.</summary>
    public static MovingDeck? Under(Vector3 point, double roomTime) =>
        Scenes.Active<MovingDeck>().FirstOrDefault(deck => deck.Holds(deck.At(roomTime).ToLocal(point)));

    /// <summary>Metres a second at which a point of the deck moves.</summary>
    public Vector3 VelocityAt(Vector3 point) => body.VelocityAt(point);

    protected override void OnCreated() => body = Owner.Require<Body>();

    protected override void OnStarted()
    {
        time = Rooms.Time;
        Now.ApplyTo(Owner);
    }

    protected override void OnPhysicsStep()
    {
        time += Clock.Delta;
        // Without a connection the room's clock stands at 0, and the deck keeps its own.
        if (Rooms.Time > 0 && Math.Abs(Rooms.Time - time) > LongestDelay)
            time = Rooms.Time;
        Now.ApplyTo(Owner);
    }

    private bool Holds(Vector3 local) =>
        MathF.Abs(local.X) <= halfSize.X
        && MathF.Abs(local.Z) <= halfSize.Z
        && local.Y >= -Below
        && local.Y <= halfSize.Y;
}
