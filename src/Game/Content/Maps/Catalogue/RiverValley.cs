/*
 * Puts together a river valley map once, as the value of Map. A dirt loop joins most of the places
 * and crosses the river at both ends of the valley, spurs and muddy roads reach the rest, and one
 * muddy road fords the water in between. The places are private and enter the definition only
 * through those roads, so one left out of them would vanish from the map. They have to be declared
 * above Map, because static initialisers run in textual order.
 */
using static Krvl.Game.Landforms;
using static Krvl.Game.Palette;

namespace Krvl.Game;

/// <summary>An early-autumn valley under snowy peaks, with two red bridges and a ford between them.</summary>
public static class RiverValley
{
    /// <summary>
    /// Both ends of the loop. The spur to the compound starts at (-95, -135), close to the leg from
    /// here to (-85, -110), and needs checking if the camp moves.
    /// </summary>
    private static readonly Place Camp = new(Settlements.LoadingCamp(SiteKind.LoadTimber), -110, -240);
    private static readonly Place Sawmill = new(CargoYards.Sawmill, -105, 30);
    /// <summary>
    /// Not on the loop: a dirt spur from (-60, 195) ends here and a muddy road begins here,
    /// returning to the loop near (-100, -50). Moving the place bends both roads, but the stumps at
    /// (-270, 335) stay put.
    /// </summary>
    private static readonly Place Logging = new(CargoYards.LoggingCamp, -270, 280);
    private static readonly Place Depot = new(CargoYards.FuelDepot, 280, 215);
    /// <summary>
    /// The rough track starts at (170, -85), beside the leg from here to (190, -120), and rejoins
    /// the loop near (330, 150), which makes a second way round the east side.
    /// </summary>
    private static readonly Place Village = new(Settlements.Village, 175, 10) { Yaw = 10 };
    private static readonly Place Warehouse = new(CargoYards.Warehouse, 270, -230);
    /// <summary>
    /// The loop's southern crossing is the leg from (190, -365) to this stop, so the station itself
    /// marks the far bank. A straight line from (140, -250) to (125, -440) puts the river at x =
    /// 140 - 15 * 115 / 190, about 131, there; the station has to stay well west of that.
    /// </summary>
    private static readonly Place Station = new(CargoYards.FillingStation, 0, -365) { Yaw = 90 };
    private static readonly Place Compound = new(CargoYards.Compound, -320, -130);

    /// <summary>
    /// The northern crossing is the leg from (0, 225) to (160, 235), where the river's course is at
    /// about x = 88. The ford is the muddy leg from (-20, -65) to (70, -55), where it is at about x
    /// = 21. Shift the river and all three crossings need checking. The mesa at (-255, 95) and the
    /// first watchtower share a centre, so the tower stands on its top. Of the palette only
    /// SnowLine differs from Summer.
    /// </summary>
    public static MapDefinition Map { get; } =
        new(MapNames.RiverValley, Seed: 8)
        {
            Palette = Summer with { SnowLine = 320 },
            Relief = new()
            {
                Base = 19,
                Hills = 22,
                Crags = 9,
                Rim = 62,
                Peaks = 500,
                Forms =
                [
                    Peak(-130, 450, 190, 105),
                    Mesa(-255, 95, 85, 32),
                    Hill(320, 30, 130, 30),
                    Peak(400, 420, 170, 90),
                ],
            },
            Waters =
            [
                new River(
                    27,
                    (420, 1500),
                    (190, 640),
                    (60, 380),
                    (95, 190),
                    (5, 40),
                    (30, -120),
                    (140, -250),
                    (125, -440),
                    (30, -640),
                    (160, -1400)
                ),
            ],
            Flora = new()
            {
                Forest = 0.47f,
                Trees = [Conifers.Fir, Conifers.Spruce, Conifers.Spruce, Conifers.Pine, Conifers.Larch],
                Fringe = [Trees.Maple, Trees.GoldenBirch, Conifers.Spruce, Trees.Birch, Trees.Oak],
                Shrubs = [Undergrowth.RedBush, Undergrowth.Bush, Undergrowth.Bush, Conifers.Sapling],
                Grasses =
                [
                    Undergrowth.Fireweed,
                    Undergrowth.DryGrass,
                    Undergrowth.Grass,
                    Undergrowth.Grass,
                    Undergrowth.Grass,
                    Undergrowth.Daisies,
                ],
                Waterside = [Undergrowth.Reeds],
                Rocks = Rocks.Granite,
            },
            Roads =
            [
                Road.Dirt(
                    Camp,
                    (-85, -110),
                    Sawmill,
                    (-90, 170),
                    (0, 225),
                    (160, 235),
                    Depot,
                    (350, 150),
                    (215, 135),
                    Village,
                    (190, -120),
                    Warehouse,
                    (265, -345),
                    (190, -365),
                    Station,
                    (-105, -365),
                    Camp
                ),
                Road.Dirt((-60, 195), (-110, 275), Logging),
                Road.Dirt((-95, -135), (-200, -120), Compound),
                Road.Muddy(Logging, (-360, 230), (-365, 90), (-270, -15), (-100, -50)),
                Road.Muddy((-90, -85), (-20, -65), (70, -55), (100, -105), (200, -135)),
                Road.Track((170, -85), (280, -80), (345, 0), (330, 150)),
            ],
            Zones =
            [
                Zone.Glade(-30, -150, 55),
                Zone.Glade(110, 40, 50),
                Zone.Glade(10, 185, 45),
                Zone.Of(Rocks.Granite.Boulder, 9, 80, 150, 34),
                Zone.Wood(-170, -110, 55),
                Zone.Of(Deadwood.Stump, 6, -270, 335, 35),
                Zone.Of(Deadwood.HayBale, 17, 265, -10, 45),
            ],
            Features =
            [
                Feature.Landmark(Landmarks.Windmill, 265, 55, -100),
                Feature.Landmark(Landmarks.Watchtower, -255, 95),
                Feature.Landmark(Landmarks.RadioMast, 375, -120),
                Feature.Landmark(Houses.DarkCabin, 95, 105, -60),
                Overhead.Balloon(Aircraft.RedBalloon, -20, 20, height: 85),
                Overhead.Balloon(Aircraft.BlueBalloon, 210, 190, height: 110),
            ],
            Outlooks =
            [
                new((28, 224), (130, 212)),
                new((-110, -200), (-60, 0)),
                new((163, -62), (178, 40)),
                new((-55, -72), (120, -30)),
            ],
        };
}
