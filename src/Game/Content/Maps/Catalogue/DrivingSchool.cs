/*
 * Holds the tutorial's map as plain data, from which Survey shapes the land, the roads and the
 * forest. The places come first, and Map strings them on its one road, which names Camp again at
 * the end to close the lap. The tutorial's own points are literal coordinates beside that road, so
 * a change to its course means moving them by hand. Pump works the other way round and searches a
 * finished BuiltMap.
 */
using static Krvl.Game.Landforms;
using static Krvl.Game.Palette;

namespace Krvl.Game;

/// <summary>A short loop among cherry trees that passes timber, a sawmill and fuel, in that order.</summary>
public static class DrivingSchool
{
    private static readonly Place Camp = new(Settlements.Camp, -90, -70);
    private static readonly Place Logging = new(CargoYards.LoggingCamp, -85, 60) { Yaw = 0 };
    private static readonly Place Sawmill = new(CargoYards.Sawmill, 35, 135) { Yaw = 90 };
    /// <summary>
    /// Pump compares sites with this yard's NameKey, so it follows a change of plan here. If no
    /// refuelling site bears that name, its First throws.
    /// </summary>
    private static readonly Place Station = new(CargoYards.FillingStation, 125, 30) { Yaw = 180 };

    // Where the tutorial's own things stand, each on the road nearest to its point.
    public static Vector2 Roadblock => new(-85, 25);
    /// <summary>
    /// On the leg from Station at z 30 down to the bend at z -70, so a lap in list order comes here
    /// after the fuel.
    /// </summary>
    public static Vector2 Breakdown => new(125, -22);
    /// <summary>
    /// Lies 15 m from the middle of the glade, whose radius is 35.
    /// </summary>
    public static Vector2 DropOff => new(122, -85);

    /// <summary>
    /// Survey.ForestAt mixes zones in list order, so the glade must follow the cherries: their
    /// centres are 126 m apart and their radii add up to 140, so they overlap.
    /// </summary>
    public static MapDefinition Map { get; } =
        new(MapNames.DrivingSchool, Seed: 21)
        {
            Palette = Summer with { Open = Layer(GroundPattern.Grass, 0x6C9A3E, 0x8CAC4A), SnowLine = 280 },
            Relief = new()
            {
                Base = 24,
                Hills = 20,
                Forms =
                [
                    Plain(15, -10, 170, 4),
                    Mesa(20, 310, 120, 40),
                    Mesa(-290, 20, 120, 35),
                    Mesa(310, -20, 120, 35),
                ],
            },
            Waters = [new Lake(20, -10, 40) { Valley = 25 }],
            Flora = new()
            {
                Forest = 0.62f,
                Trees = [Trees.Oak, Conifers.Spruce, Trees.Birch],
                Fringe = [Trees.Birch, Trees.Cherry, Trees.Cherry],
                Shrubs = [Undergrowth.Bush],
                Grasses = [Undergrowth.Daisies, Undergrowth.Grass, Undergrowth.Grass, Undergrowth.Buttercups],
                Waterside = [Undergrowth.Reeds],
                Rocks = Rocks.Mossy,
            },
            Roads =
            [
                Road.Dirt(
                    Camp,
                    Logging,
                    (-75, 135),
                    Sawmill,
                    (125, 130),
                    Station,
                    (125, -70),
                    (90, -150),
                    (-10, -175),
                    (-90, -175),
                    Camp
                ),
            ],
            Zones = [Zone.Of(Trees.Cherry, 19, 15, 0, 105), Zone.Glade(120, -70, 35)],
            Features = [Feature.Landmark(Landmarks.Windmill, 45, 65, -140), Feature.Afloat(Landmarks.Boat, 15, -5, 40)],
            Outlooks = [new((45, -62), (30, 65)), new((-88, -15), (-75, 60)), new((-50, 133), (60, 110))],
        };

    /// <summary>The filling station's fuel, rather than the camp's.</summary>
    public static Site Pump(BuiltMap map) =>
        map.Sites.First(site => site.Kind == SiteKind.Refuel && site.NameKey == Station.Yard.NameKey);
}
