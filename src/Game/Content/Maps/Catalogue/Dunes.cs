/*
 * Describes the desert map as data for Survey and the rest of the map building. The main road is a
 * closed loop through the camp, the oasis and most of the yards. A second road leaves it north of
 * the oasis, passes the warehouse and comes back at (45, -120), and a track cuts across the loop
 * to the west. Static initialisers run in the order of the text, so the places must stay above
 * Map, which reads them.
 */
using static Krvl.Game.Landforms;
using static Krvl.Game.Palette;

namespace Krvl.Game;

/// <summary>Golden dunes, an oasis and oil wells. All the open sand is soft; only roads and yards are firm.</summary>
public static class Dunes
{
    private static readonly Place Camp = new(Settlements.LoadingCamp(SiteKind.LoadGoods), 40, -240);
    /// <summary>
    /// The pool is centred 90 m east of here with a radius of 36, so its water begins about 54 m
    /// away. The circle of palms around it begins at about 14 m.
    /// </summary>
    private static readonly Place Oasis = new(Settlements.Oasis, 45, 20);
    private static readonly Place Logging = new(CargoYards.LoggingCamp, -30, 260);
    private static readonly Place Depot = new(CargoYards.FuelDepot, -280, 220);
    private static readonly Place Sawmill = new(CargoYards.Sawmill, -320, -60);
    private static readonly Place Station = new(CargoYards.FillingStation, -160, -330);
    private static readonly Place Warehouse = new(CargoYards.Warehouse, 310, 130);
    /// <summary>
    /// Its spur starts at (215, -75), about a metre from the straight line between (230, -70) and
    /// (45, -120) on the warehouse road. The two roads share no point in their lists, so they have
    /// to be moved together.
    /// </summary>
    private static readonly Place Compound = new(CargoYards.Compound, 290, -170);

    /// <summary>
    /// With Forest at 0, the clump term in Survey.ForestAt is (0 - 0.5) * 0.9 = -0.45 before noise,
    /// and the thickening towards the rim multiplies zero. Density starts at -0.08, so outside the
    /// zones trees need a swell above 0.37. The palette is built from new() and not from Summer, so
    /// layers left out here, such as Mud and Accent, get the type's defaults.
    /// </summary>
    public static MapDefinition Map { get; } =
        new(MapNames.Dunes, Seed: 9)
        {
            Palette = new()
            {
                Open = Layer(GroundPattern.Sand, 0xE2BC7A, 0xD8A862),
                Rough = Layer(GroundPattern.Sand, 0xD4A464, 0xC89858),
                Road = Layer(GroundPattern.Dirt, 0xA88058, 0x96704C),
                Rock = Layer(GroundPattern.Rock, 0xB88854, 0xCC9C64),
                Shore = Layer(GroundPattern.Grass, 0x8C9848, 0xA8A058),
                Paving = Layer(GroundPattern.Paving, 0x8A8072, 0x9C907C),
                Shallows = Colour.Hex(0x4CC0B0),
                Deeps = Colour.Hex(0x147088),
                Forest = Colour.Hex(0xD4A464),
            },
            MudIsPainted = true,
            Relief = new()
            {
                Base = 6,
                Hills = 6,
                Dunes = 17,
                Hummocks = 0.2f,
                Rim = 34,
                Peaks = 130,
                Forms = [Mesa(-170, 60, 80, 30), Mesa(330, 350, 110, 40)],
            },
            Waters = [new Lake(135, 20, 36) { Valley = 50 }],
            Flora = new()
            {
                Forest = 0,
                Spacing = 11,
                TreeLine = 400,
                Trees = [Trees.Palm],
                Fringe = [Trees.Palm, Trees.Acacia, Trees.Palm],
                Shrubs = [Undergrowth.Sagebrush],
                Grasses = [Undergrowth.DryGrass],
                Waterside = [Undergrowth.Reeds],
                Lushness = 0.12f,
                Rocks = Rocks.Sandstone,
                Stoniness = 0.3f,
            },
            Roads =
            [
                Road.Dirt(
                    Camp,
                    (45, -120),
                    Oasis,
                    (45, 170),
                    Logging,
                    (-160, 310),
                    Depot,
                    (-340, 90),
                    Sawmill,
                    (-290, -240),
                    Station,
                    (30, -360),
                    Camp
                ),
                Road.Dirt((45, 150), (180, 190), Warehouse, (350, 10), (230, -70), (45, -120)),
                Road.Dirt((215, -75), (235, -110), Compound),
                Road.Track((45, -140), (-90, -120), (-200, -140), (-310, -160)),
            ],
            Zones = [Zone.Of(Trees.Palm, 9, 125, 20, 66), Zone.Of(Trees.Palm, 11, -40, 310, 45)],
            Features =
            [
                Feature.Landmark(Landmarks.Pyramid, 120, 255, 20),
                Feature.Landmark(Landmarks.Ruin, 65, 240, 30),
                Feature.Landmark(Landmarks.Ruin, -10, -90, 100),
                Feature.Landmark(Landmarks.PumpJack, -215, 190, 40),
                Feature.Landmark(Landmarks.PumpJack, -250, 130, 100),
                Feature.Landmark(Landmarks.Derrick, -190, 235),
            ],
            Outlooks = [new((45, -85), (100, 80)), new((110, 172), (115, 255)), new((-130, 300), (-250, 190))],
            Sounds = Soundscape.Desert,
        };
}
