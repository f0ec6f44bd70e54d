/*
 * Builds the definition of a marsh map once, when the class is initialised, and hands it out
 * through Map. The places are declared first, and Map then strings them together as stops on its
 * roads, which is the only way they enter the definition. Static initialisers run from top to
 * bottom, so the fields that Map reads have to stand above it. River is public and also goes into
 * Waters, beside the lakes that Mere makes. Positions are x then z on the ground, and most are
 * plain numbers that have to be kept in step by hand.
 */
using static Krvl.Game.Landforms;
using static Krvl.Game.Palette;

namespace Krvl.Game;

/// <summary>Low reedy islands between lakes, and a broad river with room for a ferry.</summary>
public static class Marshes
{
    /// <summary>
    /// The course runs from z = 1300 down to z = -1300. At z = -60 a straight line from (20, 20) to
    /// (-10, -220) gives x = 20 - 30 * 80 / 240 = 10, halfway between the road ends at x = -22 and
    /// x = 42 that serve as the ferry's landings. Move a course point near there and both landings,
    /// and the boat at (5, -90), have to move too.
    /// </summary>
    public static readonly River River = new(
        52,
        (-60, 1300),
        (40, 520),
        (-20, 250),
        (20, 20),
        (-10, -220),
        (60, -520),
        (0, -1300)
    )
    {
        Depth = 4,
        Current = 7,
        Valley = 40,
    };

    /// <summary>
    /// First and last stop of the main road, which closes it into a loop. Moving the place moves
    /// both ends, but not the free waypoints beside it, (-160, -80) and (-165, -330).
    /// </summary>
    private static readonly Place Camp = new(Settlements.LoadingCamp(SiteKind.LoadTimber), -170, -200);
    private static readonly Place Station = new(CargoYards.FillingStation, -130, 20);
    private static readonly Place Logging = new(CargoYards.LoggingCamp, -190, 270);
    private static readonly Place Depot = new(CargoYards.FuelDepot, 200, 320);
    private static readonly Place Hamlet = new(Settlements.Hamlet, 335, 70);
    private static readonly Place Sawmill = new(CargoYards.Sawmill, 300, -200);
    private static readonly Place Warehouse = new(CargoYards.Warehouse, 150, -335) { Yaw = 90 };
    /// <summary>
    /// The loop misses this place; a spur from (-160, -85) reaches it. The muddy road that starts
    /// at (-250, -80) branches off that spur's last leg, so moving the compound can part the two.
    /// </summary>
    private static readonly Place Compound = new(CargoYards.Compound, -340, -90);

    /// <summary>
    /// The loop crosses the river's course twice, from (-70, 345) to (80, 335) and from (70, -335)
    /// to (-60, -335), so each pair has to stay on opposite banks. Colours not named here come from
    /// Summer.
    /// </summary>
    public static MapDefinition Map { get; } =
        new(MapNames.Marshes, Seed: 2)
        {
            Palette = Summer with
            {
                Open = Layer(GroundPattern.Grass, 0x6E7C38, 0x94904A),
                Rough = Layer(GroundPattern.Grass, 0x48582E, 0x5A5430),
                Road = Layer(GroundPattern.Dirt, 0x8A7654, 0x746244),
                Shore = Layer(GroundPattern.Mud, 0x585034, 0x4A4A2C) with { Gloss = 0.4f },
                Shallows = Colour.Hex(0x6C8450),
                Deeps = Colour.Hex(0x24443C),
                Forest = Colour.Hex(0x506A3A),
                Bridges = PropColours.Green,
            },
            Relief = new()
            {
                Base = 2,
                IsSwampy = true,
                Hummocks = 0.6f,
                Hills = 4,
                HillSize = 110,
                Rim = 46,
                Peaks = 150,
            },
            Waters =
            [
                River,
                Mere(185, 130, 78),
                Mere(-290, 120, 66),
                Mere(175, -140, 52),
                Mere(-300, -290, 58),
                Mere(-85, -105, 22),
                Mere(-95, 190, 26),
                Mere(350, 290, 40),
            ],
            Flora = new()
            {
                Forest = 0.3f,
                Spacing = 8,
                Trees = [Trees.Snag, Trees.Birch, Trees.Willow, Trees.Willow],
                Fringe = [Trees.Snag, Trees.Willow, Trees.Snag],
                Shrubs = [Undergrowth.Bush, Undergrowth.Sagebrush],
                Grasses = [Undergrowth.Reeds, Undergrowth.DarkGrass, Undergrowth.DarkGrass, Undergrowth.DryGrass],
                Waterside = [Undergrowth.Reeds],
                Rocks = Rocks.Mossy,
                Stoniness = 0.15f,
            },
            Roads =
            [
                Road.Dirt(
                    Camp,
                    (-160, -80),
                    Station,
                    (-160, 140),
                    Logging,
                    (-150, 360),
                    (-70, 345),
                    (80, 335),
                    Depot,
                    (300, 220),
                    Hamlet,
                    (340, -80),
                    Sawmill,
                    (260, -330),
                    Warehouse,
                    (70, -335),
                    (-60, -335),
                    (-165, -330),
                    Camp
                ),
                Road.Dirt((-160, -85), (-240, -80), Compound),
                Road.Muddy((235, -330), (205, -255), (95, -225), (80, -60), (170, -10), (335, -40)),
                Road.Muddy((-250, -80), (-215, 20), (-195, 110), (-170, 175)),
                // Down to the ferry's landings on either bank.
                Road.Dirt((-160, -70), (-100, -62), (-40, -60), (-22, -60)),
                Road.Dirt((42, -60), (60, -62)),
            ],
            Features =
            [
                Feature.Afloat(Landmarks.Boat, 190, 120, 60),
                Feature.Afloat(Landmarks.Boat, 5, -90, 10),
                Feature.Landmark(Landmarks.Watchtower, 75, 60),
                Feature.Landmark(Houses.DarkCabin, -50, -20, 90),
            ],
            Outlooks = [new((-80, 345), (60, 290)), new((-160, 90), (-185, 260)), new((335, -50), (300, -200))],
            Sounds = Soundscape.Marsh,
        };

    /// <summary>
    /// Gives the seven lakes one shared Valley, so a change here reshapes them all; the river sets
    /// its own.
    /// </summary>
    private static Lake Mere(float x, float z, float radius) => new(x, z, radius) { Valley = 30 };
}
