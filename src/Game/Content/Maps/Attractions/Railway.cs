namespace Krvl.Game;

/// <summary>The goods train of a railway, with what keeps drivers from harm by it.</summary>
public static class Railway
{
    /// <summary>Metres from the ground to the top of the rails.</summary>
    private const float RailTop = 0.14f;

    /// <summary>Metres a second.</summary>
    private const float Speed = 15;

    /// <summary>Metres beyond a tunnel's mouth at which the middle of the train turns back, well out of sight.</summary>
    private const float Overrun = 110;

    /// <summary>Between a locomotive at each end, so that the train needs no turning.</summary>
    private static readonly Prop[] Wagons =
    [
        RollingStock.BoxWagon,
        RollingStock.TimberWagon,
        RollingStock.TimberWagon,
        RollingStock.TankWagon,
    ];

    /// <summary>A train that shuttles along a <see cref="Road.Railway"/> from -<paramref name="tunnelX"/> and back.</summary>
    public static Feature Service(float z, float tunnelX) => Feature.Of(0, z, map =>
        {
            var horn = new SoundSource { NearDistance = 90, FarDistance = 520 };
            return new SceneObject("Railway").Holding([
                Train(tunnelX + Overrun).With(horn),
                Catcher(-tunnelX),
                Catcher(tunnelX),
                .. Crossings(map, z).Select(road => Crossing(road, horn, map.OnGround(new(0, z)))),
            ]);
        });

    private static SceneObject Train(float endX)
    {
        Prop[] consist = [RollingStock.Locomotive, .. Wagons, RollingStock.Locomotive];
        var vehicles = consist.Select(
            (vehicle, i) =>
                vehicle
                    .Build()
                    .At(
                        Vectors.Right * (i - (consist.Length - 1) / 2f) * RollingStock.Length,
                        Rotations.Yaw(i == 0 ? -90 : 90)
                    )
        );
        return new SceneObject("Train")
            .At(new(-endX, RailTop, 0))
            .With(
                new Body { Kinematic = true },
                new TrainMovement(seconds => endX - MathF.Abs(2 * endX - seconds * Speed))
                {
                    curveDuration = 4 * endX / Speed,
                },
                MachineSounds.Running(MachineSounds.Train, reach: 300)
            )
            .Holding(vehicles);
    }

    /// <summary>Sends home a car that the train would otherwise crush against the tunnel.</summary>
    private static SceneObject Catcher(float x) =>
        new SceneObject("Tunnel").At(new(x, 3, 0)).With(new Trigger(Volume.Box(new(6, 6, 7))), new SpawnTrigger());

    private static IEnumerable<RoadPoint> Crossings(BuiltMap map, float z) =>
        from leg in map.Roads.Legs
        where leg.From.Kind != RoadKind.Railway && leg.From.Plan.Y < z != leg.To.Plan.Y < z
        select leg.From;

    /// <summary>A post on the driver's right on either side of the line.</summary>
    private static SceneObject Crossing(RoadPoint road, SoundSource horn, Vector3 origin)
    {
        var lamps = new SceneObject("Warning") { Shown = false };
        var crossing = new SceneObject("Level crossing")
            .At(road.Position - origin, Rotations.Yaw(Bearing.YawOf(road.Heading)))
            .With(new CrossingSignal(lamps, horn))
            .Holding(lamps.With(MachineSounds.Running(MachineSounds.CrossingBell, reach: 80)));
        foreach (var side in (Quaternion[])[Quaternion.Identity, Rotations.Yaw(180)])
        {
            var place = side.Rotate(new(-road.Kind.Width / 2 - 1.2f, 0, 9));
            crossing.Add(Trackside.CrossingPost.Build().At(place, side));
            lamps.Add(FlashingPair().At(place, side));
        }
        return crossing;
    }

    private static SceneObject FlashingPair()
    {
        var (left, right) = (Lamp(), Lamp());
        return new SceneObject("Lamps")
            .With(new SignalsController(left, right))
            .Holding(
                new SceneObject("Left").At(Trackside.CrossingLamp * new Vector3(-1, 1, 1)).With(left),
                new SceneObject("Right").At(Trackside.CrossingLamp).With(right)
            );

        static Flare Lamp() => new() { Colour = Colour.Hex(0xFF2A18), Size = 2.2f };
    }
}
