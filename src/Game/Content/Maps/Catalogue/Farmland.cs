/*
 * Describes a farming map whose main road runs round the edge while two muddy short cuts meet in a
 * bog near the middle. Map draws on the places above it, on Wheat for its fields and on Unpaved
 * for yards that would otherwise bring paving. Because MudIsPainted is set, the choice of ground
 * decides where wheels sink, not just how the land looks. A new yard, plot or zone must therefore
 * be checked for the ground that it lays.
 */
using static Krvl.Game.Landforms;
using static Krvl.Game.Palette;

namespace Krvl.Game;

/// <summary>Wheat fields, poplars and windmills around a bog. Its mud is read from the splat.</summary>
public static class Farmland
{
    private static readonly Place Camp = new(Settlements.LoadingCamp(SiteKind.LoadGoods), -250, -200);
    private static readonly Place Farm = new(Settlements.Farm, -260, 60);
    private static readonly Place Logging = new(CargoYards.LoggingCamp, -170, 310);
    private static readonly Place Village = new(Settlements.Village, 90, 300);
    /// <summary>
    /// Unpaved swaps all the plan's grounds for one rectangle of Ground.Road with the yard's own
    /// half size, and leaves the rest of the plan as it was. The warehouse, the filling station and
    /// the compound get the same treatment.
    /// </summary>
    private static readonly Place Depot = new(Unpaved(CargoYards.FuelDepot), 310, 140);
    private static readonly Place Sawmill = new(CargoYards.Sawmill, 300, -120);
    private static readonly Place Warehouse = new(Unpaved(CargoYards.Warehouse), 150, -310);
    private static readonly Place Station = new(Unpaved(CargoYards.FillingStation), -80, -335);
    private static readonly Place Compound = new(Unpaved(CargoYards.Compound), -30, 150);

    /// <summary>
    /// Both muddy roads list (20, -90), which is where they join, 39 m from the middle of the snag
    /// zone and so well inside its 105 m of mud. The Hill with a height of -12 is a hollow, and the
    /// bog and its pond lie in it. Where zones overlap, Survey.ZoneAt takes the last one: the point
    /// (-190, -20) is in both the glade and the first wheat field, and counts as wheat. Keep the
    /// order in mind when adding a zone.
    /// </summary>
    public static MapDefinition Map { get; } =
        new(MapNames.Farmland, Seed: 4)
        {
            Palette = Summer with
            {
                Open = Layer(GroundPattern.Grass, 0x7A9638, 0xA2A848),
                Rough = Layer(GroundPattern.Grass, 0x5C7C32, 0x6C7C36),
                Forest = Colour.Hex(0x507436),
            },
            MudIsPainted = true,
            Relief = new()
            {
                Base = 9,
                Hummocks = 0.4f,
                Hills = 10,
                HillSize = 300,
                Rim = 36,
                Peaks = 110,
                Forms = [Hill(30, -60, 230, -12)],
            },
            Waters = [new Lake(75, -25, 24) { Depth = 1.2f, Valley = 40 }],
            Flora = new()
            {
                Forest = 0.22f,
                Spacing = 8,
                Trees = [Trees.Oak, Trees.Birch, Trees.Oak],
                Fringe = [Trees.Poplar, Trees.Poplar, Trees.Oak],
                Shrubs = [Undergrowth.Bush],
                Grasses =
                [
                    Undergrowth.Poppies,
                    Undergrowth.Grass,
                    Undergrowth.Grass,
                    Undergrowth.DryGrass,
                    Undergrowth.Buttercups,
                ],
                Waterside = [Undergrowth.Reeds],
                Rocks = Rocks.Granite,
                Stoniness = 0.1f,
            },
            Roads =
            [
                Road.Dirt(
                    Camp,
                    (-250, -70),
                    Farm,
                    (-265, 230),
                    Logging,
                    (-50, 315),
                    Village,
                    (260, 280),
                    Depot,
                    (320, 10),
                    Sawmill,
                    (270, -260),
                    Warehouse,
                    (30, -335),
                    Station,
                    (-245, -335),
                    Camp
                ),
                Road.Dirt((-40, 315), (-35, 250), Compound),
                Road.Muddy((-250, -60), (-110, -50), (20, -90), (170, -50), (315, -10)),
                Road.Muddy((30, -335), (10, -220), (20, -90)),
            ],
            Zones =
            [
                Zone.Glade(-205, -25, 45),
                Wheat(-172, 10, 125, 100),
                Wheat(-335, -60, 120, 150),
                Wheat(-165, 160, 130, 130),
                Wheat(160, 190, 170, 100),
                Wheat(170, -205, 130, 110),
                Zone.Plot(Ground.Accent, -115, -200, 130, 150) with
                {
                    Cover = (Deadwood.HayBale, 22),
                },
                Zone.Plot(Ground.Mud, 215, 70, 110, 70, yaw: 8),
                Zone.Of(Trees.Snag, 21, 45, -60, 105) with
                {
                    Surface = Ground.Mud,
                },
                Zone.Wood(-200, 370, 90),
                Zone.Plot(Ground.Road, -226, -112, 34, 22),
            ],
            Features =
            [
                Feature.Landmark(Landmarks.Windmill, -195, 85, -140),
                Feature.Landmark(Landmarks.Windmill, 60, 205, 200),
                Feature.Landmark(Landmarks.WindTurbine, 390, -260, -100),
                Feature.Landmark(Landmarks.WindTurbine, 400, 40, -100),
                Feature.Landmark(Landmarks.WindTurbine, 370, 320, -100),
                Breakables.Pumpkins.Patch(-222, -112),
                Overhead.Circuit(0, 0, radius: 260, height: 60),
                Overhead.Balloon(Aircraft.RedBalloon, -130, 170, height: 70),
            ],
            Outlooks = [new((-252, -5), (-205, 85)), new((-90, -55), (60, -70)), new((235, 235), (60, 225))],
        };

    /// <summary>
    /// Gives each field the same ground, crop and slight turn, so that they look like one farm's
    /// work. The point is the middle of the field: Wheat(-172, 10, 125, 100) covers x from -234.5
    /// to -109.5 and z from -40 to 60 before the turn. The plot of hay bales shares the ground but
    /// calls Zone.Plot itself, since its cover differs and it isn't turned.
    /// </summary>
    private static Zone Wheat(float x, float z, float width, float length) =>
        Zone.Plot(Ground.Accent, x, z, width, length, yaw: 4) with
        {
            Cover = (Undergrowth.Wheat, 1.1f),
        };

    /// <summary>Paving would count as mud here.</summary>
    private static YardPlan Unpaved(YardPlan yard) =>
        yard with
        {
            Grounds = [(Ground.Road, Vector2.Zero, yard.HalfSize)],
        };
}
