using static Krvl.Game.Landforms;
using static Krvl.Game.Palette;

namespace Krvl.Game;

/// <summary>
/// The convoy's field, "Mod Convoy": a forest road from the depot in the south-west, where the cargo waits, over a
/// ridge and over the river to the finish in the north-east. Both teams start at the depot, team 1 nearest the cargo.
/// </summary>
public static class ConvoyField
{
    public const int TeamPlaces = 6;

    public static readonly Vector2 Depot = new(-260, -270);
    public static readonly Vector2 Finish = new(250, 255);

    /// <summary>Where the cargo trailer waits, and the way that it points: along the road out of the depot.</summary>
    public static readonly Vector2 Cargo = Depot + new Vector2(24, 6);
    public const float CargoYaw = 45;

    /// <summary>The top of the ridge that the road climbs over.</summary>
    private static readonly Vector2 Ridge = new(-20, 10);

    private const float DepotLevel = 6;
    private const float FinishLevel = 9;

    /// <summary>Team 1 in a row at the depot, team 2 in the row behind, and then places for nobody in particular.</summary>
    private static IEnumerable<(Vector2, float)> Places() =>
        [
            .. Row(Depot + new Vector2(-26, -6), 45),
            .. Row(Depot + new Vector2(-34, -22), 45),
            .. Row(Depot + new Vector2(-42, -38), 45),
        ];

    public static MapDefinition Map { get; } =
        new(MapNames.ConvoyField, Seed: 53)
        {
            Palette = Summer,
            Relief = new()
            {
                Hills = 12,
                Forms =
                [
                    Plain(Depot.X, Depot.Y, 85, DepotLevel),
                    Plain(Ridge.X, Ridge.Y, 45, 16),
                    Plain(Finish.X, Finish.Y, 45, FinishLevel),
                ],
            },
            Waters = [new River(16, (-420, 240), (-200, 150), (40, 160), (160, 40), (420, -20)) { Depth = 0.8f }],
            Flora = new()
            {
                Forest = 0.6f,
                Trees = [Conifers.Spruce, Conifers.Pine, Trees.Birch],
                Fringe = [Trees.Birch, Trees.Poplar],
                Shrubs = [Undergrowth.Bush],
                Grasses = [Undergrowth.Grass, Undergrowth.Grass, Undergrowth.Buttercups],
                Waterside = [Undergrowth.Reeds],
                Rocks = Rocks.Granite,
            },
            Roads =
            [
                Road.Dirt(
                    (Depot.X + 48, Depot.Y + 48),
                    (-170, -150),
                    (-80, -60),
                    (Ridge.X, Ridge.Y),
                    (60, 90),
                    (140, 150),
                    (Finish.X, Finish.Y)
                ),
                Road.Muddy((-170, -150), (-120, -10), (-40, 60), (60, 90)),
            ],
            Zones =
            [
                Zone.Plot(Ground.Open, Depot.X, Depot.Y, 90, 90),
                Zone.Plot(Ground.Open, Ridge.X, Ridge.Y, 50, 50),
                Zone.Plot(Ground.Open, Finish.X, Finish.Y, 80, 80),
            ],
            Starts = [.. Places()],
            Features =
            [
                Feature.Landmark(Works.Hangar, Depot.X - 10, Depot.Y - 66, 45),
                Feature.Landmark(Stock.Containers, Depot.X + 10, Depot.Y - 30, 45) with
                {
                    Levelled = false,
                },
                Feature.Landmark(Stock.Crates, Depot.X + 40, Depot.Y - 12, 10) with
                {
                    Levelled = false,
                },
                .. new[] { -9f, 9f }.Select(side =>
                    Feature.Landmark(Furniture.Flag, Finish.X + side, Finish.Y - side, 45)
                ),
                Feature.Landmark(Landmarks.ControlTower, Finish.X + 26, Finish.Y + 14, 225),
            ],
            Outlooks =
            [
                new((Depot.X + 75, Depot.Y + 55), (Depot.X - 10, Depot.Y - 20)),
                new((-60, -40), (Ridge.X, Ridge.Y)),
                new((200, 200), (Finish.X, Finish.Y)),
            ],
        };

    /// <summary>Six places side by side across a heading, three metres and a half apart.</summary>
    private static IEnumerable<(Vector2, float)> Row(Vector2 middle, float yaw)
    {
        var across = Bearing.Heading(yaw).RightOf();
        return Enumerable.Range(0, TeamPlaces).Select(i => (middle + across * (i - 2.5f) * 4.5f, yaw));
    }
}
