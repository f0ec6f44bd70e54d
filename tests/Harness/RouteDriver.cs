using System.Numerics;
using Krvl.Game;

namespace Krvl.Harness;

/// <summary>A careful driver who follows a route of a map's <see cref="RoadNetwork"/>.</summary>
public sealed class RouteDriver(IReadOnlyList<Vector3> route, OffroadCarController car)
{
    /// <summary>Metres ahead that the driver steers for.</summary>
    private const float Foresight = 9;
    private const float DegreesForFullLock = 25;
    private const float StraightKmh = 38;
    private const float BendKmh = 16;

    private int aim;

    public bool HasArrived => Vector2.Distance(car.Owner.Position.Plan(), route[^1].Plan()) < 4;

    /// <summary>What to do now, each in -1..1.</summary>
    public (float Throttle, float Steering) Decide()
    {
        var here = car.Owner.Position.Plan();
        while (aim < route.Count - 1 && Vector2.Distance(route[aim].Plan(), here) < Foresight)
            aim++;
        var bend = MathF.Abs(TurnTo(route[Math.Min(aim + 5, route.Count - 1)]));
        var wanted = aim > route.Count - 5 ? BendKmh : Scalar.Mix(StraightKmh, BendKmh, bend / DegreesForFullLock);
        return (
            Math.Clamp((wanted - car.speed) / 4, -1, 1),
            Math.Clamp(TurnTo(route[aim]) / DegreesForFullLock, -1, 1)
        );

        float TurnTo(Vector3 point) =>
            Scalar.TurnBetween(Bearing.YawOf(car.Owner.Forward.Plan()), Bearing.YawOf(point.Plan() - here));
    }
}
