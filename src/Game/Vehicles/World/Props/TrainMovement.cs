namespace Krvl.Game;

/// <summary>Runs a train along X by the room's clock, so that everybody in the room sees it in the same place.</summary>
/// <param name="movementCurve">From the seconds into a round to the train's x.</param>
public sealed class TrainMovement(Func<float, float> movementCurve) : Component
{
    /// <summary>Seconds by which long frames may make the train late before it jumps to where it belongs.</summary>
    private const double LongestDelay = 0.5;

    private double serverTime;

    /// <summary>The seconds that a round takes.</summary>
    public float curveDuration { get; init; } = 5;

    protected override void OnStarted() => serverTime = Rooms.Time;

    protected override void OnFrame()
    {
        serverTime += Clock.Delta;
        // Without a connection the room's clock stands at 0.
        if (Rooms.Time > 0 && Math.Abs(Rooms.Time - serverTime) > LongestDelay)
            serverTime = Rooms.Time;
        Owner.Position = Owner.Position with { X = movementCurve((float)(serverTime % curveDuration)) };
    }
}
