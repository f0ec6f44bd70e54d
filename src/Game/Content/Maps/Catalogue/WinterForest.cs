/*
 * Defines one winter map as static data, built once, from which a builder makes the world. The
 * lake and the yards stand above the map because static initialisers run from top to bottom and
 * the map's reads them; declared below it, they would still be null there. A yard gets onto the
 * map only as a waypoint of a road, through a conversion that keeps the place along with its
 * point.
 */
using static Krvl.Game.Landforms;
using static Krvl.Game.Palette;

namespace Krvl.Game;

/// <summary>Snow-laden woods around a frozen lake, with a village on its shore.</summary>
public static class WinterForest
{
    /// <summary>
    /// The waters and the glaze both read this lake, so a change here moves them together. The
    /// glaze is a square with sides of 135 * 2.6 = 351 m, from -175.5 to 175.5 in x. The hut, the
    /// tent and the drift circle have coordinates of their own and do not follow.
    /// </summary>
    public static readonly Lake Lake = new(0, 40, 135) { Valley = 70 };

    /// <summary>
    /// First and last waypoint of the ring road, which closes the loop.
    /// </summary>
    private static readonly Place Camp = new(Settlements.LoadingCamp(SiteKind.LoadGoods), -230, -210);
    private static readonly Place Village = new(Settlements.Village, -225, 50);
    private static readonly Place Logging = new(CargoYards.LoggingCamp, -110, 320);
    private static readonly Place Depot = new(CargoYards.FuelDepot, 200, 300);
    private static readonly Place Sawmill = new(CargoYards.Sawmill, 235, 30);
    private static readonly Place Warehouse = new(CargoYards.Warehouse, 190, -220);
    private static readonly Place Station = new(CargoYards.FillingStation, -40, -320);
    /// <summary>
    /// Off the ring: a spur from (235, -95), 5 m from the ring's waypoint at (235, -100), leads
    /// here.
    /// </summary>
    private static readonly Place Compound = new(CargoYards.Compound, 355, -110);

    /// <summary>
    /// The ring must stay first among the roads, since an end joins only an earlier road.
    /// </summary>
    public static MapDefinition Map { get; } =
        new(MapNames.WinterForest, Seed: 3)
        {
            Palette = Winter,
            IsWinter = true,
            Relief = new()
            {
                Base = 12,
                Hills = 12,
                Rim = 52,
                Peaks = 220,
            },
            Waters = [Lake],
            Filling = Filling.Ice,
            Flora = new()
            {
                Forest = 0.62f,
                TreeLine = 400,
                Trees = [Conifers.FrostedFir, Conifers.SnowySpruce, Conifers.SnowySpruce],
                Fringe = [Trees.Rimed, Conifers.SnowySpruce],
                Shrubs = [Undergrowth.SnowyBush],
                Grasses = [Undergrowth.DryGrass],
                Lushness = 0.1f,
                Rocks = Rocks.Snowy,
                Stoniness = 0.5f,
            },
            Roads =
            [
                Road.Dirt(
                    Camp,
                    (-215, -90),
                    Village,
                    (-220, 220),
                    Logging,
                    (50, 345),
                    Depot,
                    (290, 200),
                    Sawmill,
                    (235, -100),
                    Warehouse,
                    (100, -320),
                    Station,
                    (-220, -340),
                    Camp
                ),
                Road.Dirt((235, -95), (280, -105), Compound),
                Road.Track((-215, -70), (-120, -50), (0, 30), (130, 130), (265, 145)),
                Road.Muddy((-220, -115), (-110, -190), (30, -190), (130, -140), (225, -135)),
                // From the sawmill through the woods to the lake, where the village may one day have its bridge.
                Road.Dirt((140, 40), (185, 62), (232, 100)),
            ],
            Features =
            [
                Feature.Afloat(Houses.OrangeHut, 30, -20, 20),
                Feature.Afloat(Houses.Tent, -40, 80, 120),
                Feature.Landmark(Landmarks.Windmill, -130, 200, 150),
                HardIce.Glaze(Lake),
                Stunts.DriftCircle(5, 105, radius: 28),
                Breakables.Snowballs.Patch(-168, -150),
            ],
            Outlooks = [new((-222, -30), (-215, 60)), new((-135, -52), (30, -5)), new((-190, 255), (-110, 320))],
            Sounds = Soundscape.Frost,
        };
}
