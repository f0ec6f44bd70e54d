/*
 * Describes a pine forest map and builds it once into Map, which is the only public member. Eight
 * private places are joined by a dirt loop and a spur, and muddy and rough tracks cut across the
 * middle. Moving a place carries its road stop along, while the waypoints, zones and landmarks
 * around it are plain numbers and stay behind. The places have to be declared above Map, whose
 * initialiser reads them in textual order.
 */
using static Krvl.Game.Landforms;
using static Krvl.Game.Palette;

namespace Krvl.Game;

/// <summary>Deep pine woods cut by logging tracks, with a brook to ford.</summary>
public static class PineForest
{
    /// <summary>
    /// Starts and ends the main loop. The spur to the compound leaves from (140, -110), on the leg
    /// from here to (140, -100), so a large move of the camp would pull the loop away from that
    /// junction.
    /// </summary>
    private static readonly Place Camp = new(Settlements.LoadingCamp(SiteKind.LoadTimber), 130, -220);
    private static readonly Place Sawmill = new(CargoYards.Sawmill, 170, 10);
    private static readonly Place Depot = new(CargoYards.FuelDepot, 210, 290);
    /// <summary>
    /// The stumps around (-130, 235), the log pile at (-85, 245) and the last outlook's second
    /// point, (-130, 290), are set around this camp by number, so they have to be moved with it.
    /// </summary>
    private static readonly Place Logging = new(CargoYards.LoggingCamp, -120, 300);
    private static readonly Place Hamlet = new(Settlements.Hamlet, -290, 10);
    private static readonly Place Warehouse = new(CargoYards.Warehouse, -230, -230);
    private static readonly Place Station = new(CargoYards.FillingStation, -30, -340);
    /// <summary>
    /// Off the loop, at the end of the spur through (240, -115); without that road the compound
    /// would not be in the definition at all.
    /// </summary>
    private static readonly Place Compound = new(CargoYards.Compound, 340, -110);

    /// <summary>
    /// Three entries share the point (-60, -130): the hill in Forms, the glade in Zones and the
    /// first watchtower, which so stands in a clearing on the hill. Change the three together.
    /// Sounds is not set, so the definition's own default applies.
    /// </summary>
    public static MapDefinition Map { get; } =
        new(MapNames.PineForest, Seed: 1)
        {
            Palette = Summer with
            {
                Open = Layer(GroundPattern.Grass, 0x587838, 0x74843E),
                Rough = Layer(GroundPattern.Grass, 0x4A5A2E, 0x6E5634),
                Road = Layer(GroundPattern.Dirt, 0xB0905E, 0x987448),
                Shallows = Colour.Hex(0x7C8450),
                Bridges = PropColours.Timber,
            },
            Relief = new()
            {
                Base = 14,
                Hills = 16,
                HillSize = 170,
                Rim = 48,
                Peaks = 190,
                Forms = [Hill(-60, -130, 130, 26)],
            },
            Waters =
            [
                new River(
                    14,
                    (-1200, 260),
                    (-520, 190),
                    (-290, 170),
                    (-90, 110),
                    (60, 150),
                    (220, 150),
                    (520, 110),
                    (1200, 200)
                )
                {
                    // Roads cross this course three times: the loop near x = 202 and x = -295, and
                    // the muddy road between (-30, 200) and (-20, 70). For the last, a straight
                    // line between course points gives z = 110 + 40 * 65 / 150, about 127, at x =
                    // -25. If the course moves, the waypoints still have to lie on opposite banks.
                    Depth = 1.6f,
                    Current = 2,
                    Valley = 60,
                },
            ],
            Flora = new()
            {
                Forest = 0.72f,
                Spacing = 7,
                TreeLine = 400,
                Trees = [Conifers.Spruce, Conifers.Pine, Conifers.Pine, Conifers.Pine, Conifers.Fir],
                Fringe = [Conifers.Pine, Conifers.Spruce, Trees.Birch],
                Shrubs = [Deadwood.FallenLog, Conifers.Sapling, Conifers.Sapling, Undergrowth.Bush, Deadwood.Stump],
                Grasses =
                [
                    Undergrowth.Fern,
                    Undergrowth.Fern,
                    Undergrowth.DarkGrass,
                    Undergrowth.DarkGrass,
                    Undergrowth.Fireweed,
                ],
                Waterside = [Undergrowth.Reeds],
                Rocks = Rocks.Mossy,
            },
            Roads =
            [
                Road.Dirt(
                    Camp,
                    (140, -100),
                    Sawmill,
                    (200, 110),
                    (205, 190),
                    Depot,
                    (120, 370),
                    (10, 320),
                    Logging,
                    (-260, 280),
                    (-295, 210),
                    (-295, 120),
                    Hamlet,
                    (-300, -130),
                    Warehouse,
                    (-140, -330),
                    Station,
                    (120, -350),
                    Camp
                ),
                Road.Dirt((140, -110), (240, -115), Compound),
                Road.Muddy((-20, 315), (-30, 200), (-20, 70), (50, -10), (150, -70)),
                Road.Track((-295, -100), (-170, -30), (-90, 20), (-15, 55)),
            ],
            Zones =
            [
                Zone.Of(Deadwood.Stump, 6, -130, 235, 48),
                Zone.Of(Deadwood.Stump, 6, 95, 45, 42),
                Zone.Glade(-60, -130, 30),
            ],
            Features =
            [
                Feature.Landmark(Landmarks.Watchtower, -60, -130),
                Feature.Landmark(Landmarks.Watchtower, 70, 70),
                Feature.Landmark(Stock.LogPile, -85, 245, 30),
            ],
            Outlooks = [new((150, -65), (160, 30)), new((-25, 85), (-30, 200)), new((-45, 312), (-130, 290))],
        };
}
