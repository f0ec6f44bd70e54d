namespace Krvl.Dev;

/// <summary>Cars that follow one another along a map's road, with a camera behind the last of them.</summary>
internal sealed class Convoy : Component
{
    /// <summary>Points of the route, which lie 3 m apart, from one car to the next.</summary>
    private const int Gap = 4;
    private const float KilometresPerHour = 25;

    private readonly IReadOnlyList<Vector3> route;
    private readonly OffroadCarController[] cars;
    private readonly int[] aims;

    private Convoy(IReadOnlyList<Vector3> route, int start, int count)
    {
        this.route = route;
        aims = [.. Enumerable.Range(0, count).Select(place => start + place * Gap)];
        cars = [.. aims.Select((at, place) => Spawn(Fleet.All[place % Fleet.All.Count], route[at], route[at + 1]))];
    }

    /// <summary>Sets off from near one point of the current map toward another, seen as far as a new player sees.</summary>
    public static Convoy Start(Vector2 from, Vector2 to, int cars)
    {
        var map = CurrentMap.Find()!;
        var convoy = new Convoy(map.Roads.Route(map.OnGround(from), map.OnGround(to)), start: 1, cars);
        Scenes.Spawn(new SceneObject("Convoy").With(convoy, new Camera { Far = Stored.DrawDistance.Value }));
        return convoy;
    }

    protected override void OnPhysicsStep()
    {
        for (var place = 0; place < cars.Length; place++)
        {
            var car = cars[place];
            while (aims[place] < route.Count - 1 && Vector3.Distance(car.Owner.Position, route[aims[place]]) < 8)
                aims[place]++;
            var ahead = car.Owner.ToLocal(route[aims[place]]);
            car.rules = Math.Clamp(MathF.Atan2(ahead.X, ahead.Z) * 2.5f, -1, 1);
            car.gaz = car.speed < KilometresPerHour ? 1 : 0;
        }
    }

    protected override void OnLateFrame()
    {
        var last = cars[0].Owner;
        var rotation = Rotations.Euler(12, last.Rotation.ToEuler().Y + 14, 0);
        Owner.At(last.Position + rotation.Rotate(new(0, 0, -9)) + Vectors.Up * 2, rotation);
    }

    private static OffroadCarController Spawn(CarDefinition definition, Vector3 at, Vector3 toward) =>
        Scenes
            .Spawn(CarBuilder.Build(definition).At(at + Vectors.Up * 0.3f, Rotations.Facing(toward - at)))
            .Require<OffroadCarController>();
}
