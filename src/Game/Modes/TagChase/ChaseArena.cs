/*
 * Describes the chase map as plain data, built once by the static initialisers and held in Map.
 * They run from top to bottom: the yard plan with its 25 spawn places, then the place that sets
 * the yard at the origin, then the map, which takes in that place and calls the two feature
 * methods. The level plain, both zone plots and the yard are centred on (0, 0), and the cover and
 * stunts stand outside the yard's 70 by 64, which leaves the spawn rows clear.
 */
using static Krvl.Game.Landforms;
using static Krvl.Game.Palette;

namespace Krvl.Game;

/// <summary>
/// The tag chase's arena, "Dogonylki": a level bowl in the hills with a dirt loop round it, earth ramps and jumps to
/// lose a chaser over, sheds to drive through, and stacks of containers, crates and logs to hide behind.
/// </summary>
public static class ChaseArena
{
    /// <summary>
    /// Height that the relief's plain is given, so changing it moves the arena's floor up or down.
    /// </summary>
    public const float Level = 5;

    /// <summary>Five rows of five in the middle of the arena, well apart, all facing north.</summary>
    private static YardPlan Pit { get; } =
        new YardPlan("place_arena", 70, 64)
        {
            FixedYaw = 0,
            Grounds = [(Ground.Paving, Vector2.Zero, new(33, 30))],
            Spawns =
            [
                .. from row in Enumerable.Range(0, 5)
                from x in (float[])[0, -12, 12, -24, 24]
                select new Vector2(x, 24 - row * 12),
            ],
            Paintwork = [(new(0, 0), new(62, 0.5f), PropColours.Amber.WithAlpha(0.8f))],
            Fixtures =
            [
                new(Furniture.Flag, -34, 31),
                new(Furniture.Flag, 34, 31),
                new(Furniture.Flag, -34, -31),
                new(Furniture.Flag, 34, -31),
                new(Furniture.Lamp, -34, 0, YardPlan.FromLeft),
                new(Furniture.Lamp, 34, 0, YardPlan.FromRight),
            ],
        };

    /// <summary>
    /// Must stay below Pit and above Map, since static initialisers run in the order they are
    /// written: moved above Pit it would take an unset plan, and moved below Map the road would get
    /// an unset place.
    /// </summary>
    private static readonly Place Centre = new(Pit, 0, 0);

    /// <summary>
    /// The yard comes in only through the road, which takes Centre as its first argument, so
    /// without that road nothing here would refer to the spawn places. The road's first and last
    /// points are both (0, 90), which closes the loop; move them together.
    /// </summary>
    public static MapDefinition Map { get; } =
        new(MapNames.ChaseArena, Seed: 47)
        {
            Palette = Summer,
            Relief = new()
            {
                Hills = 8,
                Hummocks = 0.6f,
                Forms =
                [
                    Plain(0, 0, 230, Level),
                    Ramp(-95, 40, degrees: 14, length: 22),
                    Ramp(95, -90, degrees: 14, length: 22),
                    Hill(-120, -110, 28, 5),
                    Hill(130, 110, 30, 6),
                ],
            },
            Flora = new()
            {
                Forest = 0.35f,
                Trees = [Conifers.Pine, Conifers.Spruce, Trees.Birch],
                Fringe = [Trees.Birch, Trees.Poplar],
                Shrubs = [Undergrowth.Bush],
                Grasses = [Undergrowth.Grass, Undergrowth.Buttercups],
                Rocks = Rocks.Granite,
                Stoniness = 0.3f,
            },
            Roads =
            [
                Road.Dirt(
                    Centre,
                    (0, 90),
                    (110, 150),
                    (180, 40),
                    (170, -100),
                    (60, -170),
                    (-80, -160),
                    (-170, -60),
                    (-160, 90),
                    (-70, 160),
                    (0, 90)
                ),
            ],
            Zones = [Zone.Plot(Ground.Open, 0, 0, 420, 420), Zone.Plot(Ground.Road, 0, 0, 90, 90)],
            Features = [.. Cover(), .. Stunts()],
            Outlooks = [new((-60, -60), (40, 50)), new((120, -40), (0, 0))],
        };

    /// <summary>
    /// Spread into the map's features ahead of the stunts. The nearest pieces stand just beyond the
    /// yard's edges, such as the tyres at (-40, 70).
    /// </summary>
    private static IEnumerable<Feature> Cover() =>
        [
            Feature.Landmark(Stock.Containers, 60, 30, 20),
            Feature.Landmark(Stock.RedContainer, -55, -40, -30),
            Feature.Landmark(Stock.BlueContainer, 45, -60, 75),
            Feature.Landmark(Stock.Crates, -60, 45),
            Feature.Landmark(Stock.LogPile, 80, -10, 90),
            Feature.Landmark(Stock.Tyres, -40, 70),
            Feature.Landmark(Stock.Tyres, 30, 75),
            Feature.Landmark(Stock.Barrels, -80, -5),
            Feature.Landmark(Stock.Haystack, 100, 60),
            Feature.Landmark(Stock.Haystack, -100, -70),
            Feature.Landmark(Landmarks.Watchtower, 0, 125),
            Feature.Landmark(Landmarks.Watchtower, 0, -125),
        ];

    /// <summary>
    /// The types are written out as Krvl.Game.Stunts because inside this class the bare name Stunts
    /// means this method.
    /// </summary>
    private static IEnumerable<Feature> Stunts() =>
        [
            Krvl.Game.Stunts.Ramp(70, 95, yaw: 45),
            Krvl.Game.Stunts.Ramp(-75, -100, yaw: -135),
            Krvl.Game.Stunts.BoostStrip(-110, 20, yaw: 0),
            Gateways.DriveThroughShed(110, -20, yaw: 90),
            Gateways.DriveThroughShed(-20, -90, yaw: 0),
            Krvl.Game.Stunts.Skittles(40, 40, yaw: 90),
        ];
}
