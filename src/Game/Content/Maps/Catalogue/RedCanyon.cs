/*
 * Defines a desert canyon map, built once into Map, with an airfield as its centrepiece. Airfield
 * is the public anchor: the paved plots, boost strips, ramp, skittles, shed and way home are
 * placed by offsets from its X and Z. BoostStrips is called for three distances while Map
 * initialises and so needs Airfield to be set already, which the order of declarations ensures.
 * The other places serve only as road stops, with the canyons drawn by number to pass them.
 */
using static Krvl.Game.Landforms;
using static Krvl.Game.Palette;

namespace Krvl.Game;

/// <summary>Red canyons full of rocks to crawl over, and an airfield with a long straight runway.</summary>
public static class RedCanyon
{
    /// <summary>
    /// The offsets from this point are added straight to X and Z and are not turned by Yaw, so with
    /// any other Yaw the plots and stunts would no longer match the airfield. Some go in pairs: the
    /// skittles at (-237, -10) stand on the plot centred at (-237, 4), the shed at (-304, 10) on
    /// the one at (-301, 10), and the way home at (-243, 170) on the one at (-245, 170). Move both
    /// halves of a pair together.
    /// </summary>
    public static readonly Place Airfield = new(Settlements.Airfield, -270, 60) { Yaw = 0 };

    /// <summary>Metres from the middle of the runway to the boosted lane on either side.</summary>
    private const float Lane = 9;

    /// <summary>
    /// Opens and closes the dirt loop. The muddy road leaves the leg from here to the airfield at
    /// about (-262, -135), so that junction shifts if either place does.
    /// </summary>
    private static readonly Place Camp = new(Settlements.LoadingCamp(SiteKind.LoadTimber), -260, -240);
    /// <summary>
    /// The third canyon is traced past the places by number: (-130, 330) here, (330, 100) by the
    /// pueblo, (110, -335) by the warehouse and (-90, -330) by the station. Move one of them
    /// without its canyon point and it no longer lies on that line.
    /// </summary>
    private static readonly Place Depot = new(CargoYards.FuelDepot, -130, 320);
    private static readonly Place Logging = new(CargoYards.LoggingCamp, 160, 320);
    private static readonly Place Pueblo = new(Settlements.Oasis, 320, 100);
    private static readonly Place Sawmill = new(CargoYards.Sawmill, 300, -180);
    private static readonly Place Warehouse = new(CargoYards.Warehouse, 110, -330);
    private static readonly Place Station = new(CargoYards.FillingStation, -100, -345);
    /// <summary>
    /// The third canyon ends exactly on this place, (-90, -190), after turning off beside the
    /// station, and the spur from (-40, -345) comes in the same way. Canyon, spur and compound have
    /// to move as one.
    /// </summary>
    private static readonly Place Compound = new(CargoYards.Compound, -90, -190);

    /// <summary>
    /// For -80, -40 and 0, BoostStrips puts strips at x = -261, z = -20, 20 and 60, and mirrored
    /// ones at x = -279, z = 140, 100 and 60, facing the other way. The ramp stands in the first
    /// lane at z = 130, past its last strip. The muddy road follows the first canyon through two
    /// boulder zones, while the slab zones lie along the second, which has no road. The palette
    /// starts from new(), so only Mud borrows from Summer.
    /// </summary>
    public static MapDefinition Map { get; } =
        new(MapNames.RedCanyon, Seed: 10)
        {
            Palette = new()
            {
                Open = Layer(GroundPattern.Sand, 0xC4804C, 0xD0985C),
                Rough = Layer(GroundPattern.Dirt, 0xA8683C, 0x9C7C48),
                Road = Layer(GroundPattern.Dirt, 0xDCB080, 0xC89868),
                Rock = Layer(GroundPattern.Rock, 0x9C4828, 0xBC6C40),
                Mud = Summer.Mud with { Colour = Colour.Hex(0x58301C), Variation = Colour.Hex(0x6C3C22) },
                Forest = Colour.Hex(0xA87448),
            },
            Relief = new()
            {
                Base = 10,
                Hills = 6,
                Terraces = 13,
                Rim = 75,
                Peaks = 190,
                Forms =
                [
                    Mesa(70, 40, 330, 48),
                    Mesa(-385, 270, 70, 55),
                    Canyon(36, 14, (-230, -90), (-80, -40), (30, -70), (130, 0), (330, -50)),
                    Canyon(28, 14, (10, 330), (30, 190), (-20, 80), (60, -40), (100, -170), (30, -330)),
                    Canyon(
                        110,
                        12,
                        (-270, -300),
                        (-270, 260),
                        (-130, 330),
                        (250, 330),
                        (330, 100),
                        (300, -260),
                        (110, -335),
                        (-90, -330),
                        (-90, -190)
                    ),
                ],
            },
            Flora = new()
            {
                Forest = 0.2f,
                Spacing = 13,
                TreeLine = 400,
                Trees = [Trees.Acacia, Trees.Cactus],
                Fringe = [Trees.Cactus, Trees.Cactus, Trees.Snag],
                Shrubs = [Undergrowth.Sagebrush],
                Grasses = [Undergrowth.DryGrass],
                Lushness = 0.3f,
                Rocks = Rocks.RedRock,
                Stoniness = 2.2f,
            },
            Roads =
            [
                Road.Dirt(
                    Camp,
                    Airfield,
                    (-255, 300),
                    Depot,
                    (10, 335),
                    Logging,
                    (290, 280),
                    Pueblo,
                    (325, -50),
                    Sawmill,
                    (250, -310),
                    Warehouse,
                    (0, -345),
                    Station,
                    (-250, -360),
                    Camp
                ),
                Road.Dirt((-40, -345), (-70, -290), Compound),
                Road.Muddy((-262, -135), (-170, -70), (-80, -42), (30, -62), (130, -10), (230, -25), (325, -50)),
            ],
            Zones =
            [
                Zone.Of(Rocks.RedRock.Boulder, 10, -75, -42, 45),
                Zone.Of(Trees.Cactus, 15, -75, -42, 40),
                Zone.Of(Rocks.RedRock.Boulder, 10, 130, -10, 45),
                Zone.Of(Rocks.RedRock.Slab, 3, 15, 190, 34),
                Zone.Of(Rocks.RedRock.Slab, 3, 0, 80, 32),
                Zone.Of(Rocks.RedRock.Slab, 3, 85, -160, 34),
                Zone.Of(Rocks.RedRock.Spire, 22, -170, 190, 42),
                Zone.Plot(Ground.Paving, Airfield.X + 25, Airfield.Z + 110, 24, 16),
                Zone.Plot(Ground.Paving, Airfield.X + 33, Airfield.Z - 56, 14, 58),
                Zone.Plot(Ground.Paving, Airfield.X - 31, Airfield.Z - 50, 36, 18),
            ],
            Features =
            [
                Feature.Landmark(Landmarks.RadioMast, 150, 130),
                Feature.Landmark(Landmarks.WaterTower, 270, -80),
                .. new[] { -80, -40, 0 }.SelectMany(BoostStrips),
                Stunts.Ramp(Airfield.X + Lane, Airfield.Z + 70, yaw: 0),
                Stunts.Skittles(Airfield.X + 33, Airfield.Z - 70, yaw: 180),
                Gateways.DriveThroughShed(Airfield.X - 34, Airfield.Z - 50, yaw: 90) with
                {
                    Levelled = false,
                },
                Gateways.WayHome(Airfield.X + 27, Airfield.Z + 110, yaw: 90),
                Overhead.Circuit(-120, 40, radius: 230, height: 105),
            ],
            Outlooks = [new((-130, -58), (20, -55)), new((-270, -40), (-262, 100)), new((310, 210), (310, 80))],
            Sounds = Soundscape.Desert,
        };

    /// <summary>One for each direction, on the driver's right, so many metres past the middle of the runway.</summary>
    private static Feature[] BoostStrips(int along) =>
        [
            Stunts.BoostStrip(Airfield.X + Lane, Airfield.Z + along, yaw: 0),
            Stunts.BoostStrip(Airfield.X - Lane, Airfield.Z - along, yaw: 180),
        ];
}
