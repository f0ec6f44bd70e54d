/*
 * Describes the lake map, with a paved loop south of the water and a railway that crosses the land
 * from west to east. The loop meets the line twice, between Camp and Station and again on the way
 * to Warehouse, so a full lap needs both crossings. RailwayZ and TunnelX are shared by the track
 * and the train service in Map, which keeps the two aligned. The other roads stay on one side of
 * the line.
 */
using static Krvl.Game.Landforms;
using static Krvl.Game.Palette;

namespace Krvl.Game;

/// <summary>A town with a lighthouse on a great lake, paved roads, a railway and two gated yards.</summary>
public static class LakesideTown
{
    /// <summary>The line runs along X at this Z, between tunnels so far to either side.</summary>
    public const float RailwayZ = -130;
    /// <summary>
    /// The hills over the tunnels are centred at X ±500 with a radius of 90, so they span 410 to
    /// 590 and cover this point. Those centres are literals: the hills follow RailwayZ when it
    /// changes, but not this value.
    /// </summary>
    public const float TunnelX = 450;

    private static readonly Place Camp = new(Settlements.LoadingCamp(SiteKind.LoadGoods), -230, -250);
    private static readonly Place Station = new(CargoYards.FillingStation, -225, -20);
    private static readonly Place Logging = new(CargoYards.LoggingCamp, -290, 290);
    private static readonly Place Town = new(Settlements.Town, -20, 75) { Yaw = 100 };
    private static readonly Place Depot = new(CargoYards.FuelDepot, 230, -10);
    private static readonly Place Warehouse = new(CargoYards.Warehouse, 300, -250);
    private static readonly Place Sawmill = new(CargoYards.Sawmill, 60, -340);
    private static readonly Place Compound = new(CargoYards.Compound, 40, -200);
    /// <summary>
    /// Has the same yard plan as Compound and differs only in where it lies. The checkpoint stands
    /// on its spur: at x -262 the straight leg from (-215, 50) to (-270, 60) is at z 58.5, and the
    /// gate is at 59. Move road and gate together.
    /// </summary>
    private static readonly Place Customs = new(CargoYards.Compound, -360, 60);

    /// <summary>
    /// The two lakes overlap, with centres 492 m apart and radii that add up to 655, so they form
    /// one water. The lighthouse is 214 m from the first centre, some 19 m outside its radius of
    /// 195, while the boats, at 133 and 98 m, are well afloat. The strip of Ground.Road spans x
    /// -227 to -161, which leads from the main road through the shed at -188.
    /// </summary>
    public static MapDefinition Map { get; } =
        new(MapNames.LakesideTown, Seed: 6)
        {
            Palette = Summer with
            {
                Open = Layer(GroundPattern.Grass, 0x5C9040, 0x80A44A),
                Shore = Layer(GroundPattern.Sand, 0xDCC896, 0xC8B482),
                Shallows = Colour.Hex(0x4CB0AC),
                Deeps = Colour.Hex(0x14568A),
                Bridges = PropColours.Blue,
            },
            Relief = new()
            {
                Base = 9,
                Hills = 9,
                Rim = 55,
                Peaks = 300,
                Forms = [Hill(-500, RailwayZ, 90, 25), Hill(500, RailwayZ, 90, 25)],
            },
            Waters = [new Lake(90, 330, 195) { Depth = 6, Valley = 60 }, new Lake(330, 760, 460) { Depth = 8 }],
            Flora = new()
            {
                Forest = 0.36f,
                Spacing = 7.5f,
                Trees = [Trees.Oak, Trees.Oak, Conifers.Pine, Trees.Birch],
                Fringe = [Trees.Poplar, Trees.Oak, Trees.Willow],
                Shrubs = [Undergrowth.Bush],
                Grasses = [Undergrowth.Daisies, Undergrowth.Grass, Undergrowth.Grass, Undergrowth.Buttercups],
                Rocks = Rocks.Granite,
                Stoniness = 0.5f,
            },
            Roads =
            [
                Road.Paved(
                    Camp,
                    Station,
                    (-200, 85),
                    Town,
                    (130, 55),
                    Depot,
                    (300, -80),
                    Warehouse,
                    (250, -350),
                    Sawmill,
                    (-90, -350),
                    (-225, -370),
                    Camp
                ),
                Road.Dirt((-190, 75), (-210, 170), Logging),
                Road.Paved((-60, -350), (-60, -215), Compound),
                Road.Paved((-215, 50), (-270, 60), Customs),
                Road.Muddy((-228, -75), (-110, -55), (20, -45), (110, -20), (140, 50)),
                Road.Railway(RailwayZ, -TunnelX, TunnelX),
            ],
            Zones = [Zone.Glade(20, 125, 60), Zone.Plot(Ground.Road, -194, -172, 66, 16)],
            Features =
            [
                Feature.Landmark(Landmarks.Lighthouse, 150, 125),
                Feature.Landmark(Landmarks.WaterTower, -190, -105),
                Feature.Landmark(Houses.CreamBlock, -265, -108, 180),
                Feature.Afloat(Landmarks.Boat, 60, 200, 70),
                Feature.Afloat(Landmarks.Boat, 130, 240, -30),
                Railway.Service(RailwayZ, TunnelX),
                Gateways.Checkpoint(-262, 59),
                Gateways.DriveThroughShed(-188, -172, yaw: 90),
                Overhead.Balloon(Aircraft.BlueBalloon, 60, 260, height: 70),
            ],
            Outlooks = [new((-110, 85), (20, 95)), new((85, 58), (160, 190)), new((-228, -150), (-200, -105))],
        };
}
