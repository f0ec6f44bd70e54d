namespace Krvl.Game;

/// <summary>Flies its object round a loop of waypoints.</summary>
public sealed class PlaneController(IReadOnlyList<SceneObject> waypoints) : Component
{
    private const float ArrivalDistance = 1;

    /// <summary>Metres a second.</summary>
    public float speed { get; init; } = 10;

    /// <summary>The rate, per second, at which it swings toward its waypoint.</summary>
    public float rotationSpeed { get; init; } = 5;

    public int currentWaypoint { get; private set; }

    protected override void OnFrame()
    {
        if (waypoints.Count == 0)
            return;
        var goal = waypoints[currentWaypoint].Position;
        if ((goal - Owner.Position).Unit() is var direction && direction != Vector3.Zero)
            Owner.Rotation = Rotations.Mix(Owner.Rotation, Rotations.Facing(direction), rotationSpeed * Clock.Delta);
        Owner.Position += Owner.Forward * (speed * Clock.Delta);
        if (Vector3.Distance(Owner.Position, goal) < ArrivalDistance)
            currentWaypoint = (currentWaypoint + 1) % waypoints.Count;
    }
}
