using Krvl.Game;

namespace Krvl.Harness;

/// <summary>Drives the car that it is added to along a line of points, and pulls the hand brake at the last.</summary>
/// <param name="speed">Km/h on the straight.</param>
public sealed class Autopilot(IReadOnlyList<Vector3> route, float speed = 35) : Component
{
    private const float LookAhead = 9;

    /// <summary>Degrees off course that call for full lock.</summary>
    private const float FullLock = 30;

    private int next;

    public bool HasArrived => next == route.Count;

    protected override void OnPhysicsStep()
    {
        var car = Owner.Require<OffroadCarController>();
        while (!HasArrived && Vector2.Distance(route[next].Plan(), Owner.Position.Plan()) < LookAhead)
            next++;
        if (HasArrived)
        {
            (car.gaz, car.rules, car.ruchnik) = (0, 0, true);
            return;
        }
        var ahead = Owner.ToLocal(route[next]);
        car.rules = Math.Clamp(MathF.Atan2(ahead.X, ahead.Z) * Scalar.RadiansToDegrees / FullLock, -1, 1);
        car.gaz = car.speed < Scalar.Mix(speed, speed / 3, MathF.Abs(car.rules)) ? 1 : 0;
    }
}
