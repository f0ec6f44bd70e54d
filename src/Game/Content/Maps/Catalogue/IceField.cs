/*
 * Describes the polar map as a ring road around a great sheet of ice. The main loop links the
 * camp, the outpost and the yards while staying off that sheet, and a track runs straight over its
 * middle as the short cut. A muddy road offers another way across, south of the ice. Sheets feeds
 * both the waters and the features of Map, so the frozen lakes and the hard ice on them can't
 * drift apart.
 */
using static Krvl.Game.Landforms;
using static Krvl.Game.Palette;

namespace Krvl.Game;

/// <summary>A polar station among blue ice spires. Roads keep to the snow; the short cuts cross hard ice.</summary>
public static class IceField
{
    /// <summary>
    /// Map turns each of these into a lake and, through HardIce.Over, into a feature, so a sheet
    /// added here needs no second entry. It must stay above Map, whose initialiser would otherwise
    /// read it while it is still null.
    /// </summary>
    private static readonly Lake[] Sheets = [Sheet(20, 10, 175), Sheet(330, 420, 130), Sheet(-440, -60, 70)];

    private static readonly Place Camp = new(Settlements.LoadingCamp(SiteKind.LoadGoods), -250, -240);
    private static readonly Place Outpost = new(Settlements.Outpost, -265, 30);
    private static readonly Place Logging = new(CargoYards.LoggingCamp, -190, 290);
    private static readonly Place Depot = new(CargoYards.FuelDepot, 70, 290);
    private static readonly Place Warehouse = new(CargoYards.Warehouse, 310, 60);
    private static readonly Place Sawmill = new(CargoYards.Sawmill, 250, -220);
    private static readonly Place Station = new(CargoYards.FillingStation, -30, -320);
    private static readonly Place Compound = new(CargoYards.Compound, -360, 230);

    /// <summary>
    /// The spires, the crags and the drift circle belong on the first sheet, centred at (20, 10)
    /// with a radius of 175: the crags lie 128 m out and reach 34 m further, to 162. The track
    /// passes about 60 m from the crags' centre, clear of their zone. TreeLine is 50, and
    /// Survey.ForestAt thins the trees from 70% of that, so they dwindle between heights of 35 and
    /// 50.
    /// </summary>
    public static MapDefinition Map { get; } =
        new(MapNames.IceField, Seed: 11)
        {
            Palette = Winter with
            {
                Rock = Layer(GroundPattern.Ice, 0x6CB0D8, 0xA0D2EC) with { Gloss = 0.6f },
                Road = Layer(GroundPattern.Dirt, 0xA8B8CC, 0xBCCADA),
                Mud = Winter.Mud with { Colour = Colour.Hex(0x4A4848), Variation = Colour.Hex(0x5E5C60) },
                Accent = Layer(GroundPattern.Ice, 0x78B4D8, 0xA8D4EA) with { Gloss = 1 },
                Forest = Colour.Hex(0xCCDCEC),
            },
            IsWinter = true,
            Relief = new()
            {
                Base = 6,
                Hills = 7,
                Dunes = 4,
                Rim = 45,
                Peaks = 340,
                Forms = [Mesa(-40, 430, 110, 40), Mesa(420, -110, 100, 36), Mesa(110, -430, 90, 34)],
            },
            Waters = Sheets,
            Filling = Filling.Ice,
            Flora = new()
            {
                Forest = 0.1f,
                Spacing = 11,
                TreeLine = 50,
                Trees = [Conifers.SnowySpruce],
                Fringe = [Trees.Rimed],
                Rocks = Rocks.Glacier,
                Stoniness = 2,
            },
            Roads =
            [
                Road.Dirt(
                    Camp,
                    (-250, -110),
                    Outpost,
                    (-270, 200),
                    Logging,
                    (-60, 290),
                    Depot,
                    (240, 220),
                    Warehouse,
                    (310, -90),
                    Sawmill,
                    (130, -310),
                    Station,
                    (-240, -360),
                    Camp
                ),
                Road.Dirt((-268, 170), (-300, 190), Compound),
                Road.Track((-250, -100), (-140, -60), (20, 10), (170, 110), (265, 180)),
                Road.Muddy((-250, -140), (-130, -215), (20, -235), (140, -190), (290, -130)),
            ],
            Zones =
            [
                Zone.Of(Rocks.Glacier.Spire, 15, -30, 90, 45),
                Zone.Of(Rocks.Glacier.Spire, 15, 90, -60, 42),
                Zone.Of(Rocks.Glacier.Crag, 22, -60, -90, 34),
            ],
            Features =
            [
                .. Sheets.Select(HardIce.Over),
                Feature.Landmark(Landmarks.RadioMast, -320, 100),
                Feature.Landmark(Landmarks.Derrick, 150, 215),
                Feature.Afloat(Landmarks.Boat, -40, 20, 50),
                Stunts.DriftCircle(60, 112, radius: 28),
            ],
            Outlooks = [new((-95, -40), (-20, 70)), new((-258, -60), (-265, 40)), new((210, 140), (20, 20))],
            Sounds = Soundscape.Frost,
        };

    private static Lake Sheet(float x, float z, float radius) => new(x, z, radius) { Valley = 40 };
}
