/*
 * Lays out a winter map, built once into Map, whose paved loop runs around a hill lift. LiftFoot
 * and LiftHead are the shared anchors: a hill, the piste, the cleared plot, the lift itself, the
 * mast and the cabin are all placed from them. The other places enter the definition only as stops
 * on the roads. Map reads all these fields while the class initialises, in the order of the text,
 * so it has to stay below them.
 */
using static Krvl.Game.Landforms;
using static Krvl.Game.Palette;

namespace Krvl.Game;

/// <summary>A paved road that winds between snowy peaks, and a bare slope for the hill lift.</summary>
public static class MountainPass
{
    /// <summary>The two ends of the lift's cleared slope.</summary>
    public static readonly Vector2 LiftFoot = new(-10, -215);
    /// <summary>
    /// Y here is the ground's z. The head needs the same X as the foot and a greater Y, because the
    /// cleared plot takes its X from the foot alone, its centre from (-215 - 30) / 2 = -122.5 and
    /// its length from -30 + 215 + 56 = 241. That clears z = -243 to -2, or 28 past either end. The
    /// muddy road and the last outlook repeat the lift's position as plain numbers and won't follow
    /// it.
    /// </summary>
    public static readonly Vector2 LiftHead = new(-10, -30);

    private static readonly Place Camp = new(Settlements.LoadingCamp(SiteKind.LoadTimber), -250, -220);
    private static readonly Place Sawmill = new(CargoYards.Sawmill, -290, 20);
    private static readonly Place Logging = new(CargoYards.LoggingCamp, -210, 280);
    private static readonly Place Hamlet = new(Settlements.Hamlet, 50, 270);
    private static readonly Place Depot = new(CargoYards.FuelDepot, 300, 140);
    private static readonly Place Warehouse = new(CargoYards.Warehouse, 270, -190);
    private static readonly Place Station = new(CargoYards.FillingStation, -80, -320);
    /// <summary>
    /// Reached by a spur that leaves the loop near (315, -50), on the leg from (330, -20) to the
    /// warehouse.
    /// </summary>
    private static readonly Place Compound = new(CargoYards.Compound, 160, -70);

    /// <summary>
    /// The low clouds hang beside the three peaks, each higher than the last figure given to its
    /// Peak: 135 against 120 for the one at (-90, 90). Move or raise a peak and its cloud has to be
    /// changed as well.
    /// </summary>
    public static MapDefinition Map { get; } =
        new(MapNames.MountainPass, Seed: 5)
        {
            Palette = Winter with { Paving = Layer(GroundPattern.Paving, 0x666A74, 0x868C98) },
            IsWinter = true,
            Relief = new()
            {
                Base = 14,
                Hills = 12,
                Crags = 26,
                Rim = 95,
                Peaks = 500,
                Forms =
                [
                    Hill(30, 260, 330, 38),
                    Hill(LiftHead.X, LiftHead.Y, 190, 62),
                    Peak(-90, 90, 150, 120),
                    Peak(130, 100, 130, 95),
                    Peak(-60, 450, 170, 120),
                    Piste(LiftFoot, 27, LiftHead, 91),
                ],
            },
            Flora = new()
            {
                Forest = 0.42f,
                TreeLine = 105,
                Trees = [Conifers.Fir, Conifers.FrostedFir, Conifers.FrostedFir],
                Fringe = [Conifers.FrostedFir, Conifers.SnowySpruce],
                Shrubs = [Undergrowth.SnowyBush],
                Rocks = Rocks.Snowy,
                Stoniness = 1.6f,
            },
            Roads =
            [
                Road.Paved(
                    Camp,
                    (-255, -100),
                    Sawmill,
                    (-330, 150),
                    (-310, 250),
                    Logging,
                    (-100, 290),
                    Hamlet,
                    (190, 290),
                    (300, 260),
                    Depot,
                    (330, -20),
                    Warehouse,
                    (200, -320),
                    (70, -290),
                    Station,
                    (-240, -350),
                    Camp
                ),
                Road.Paved((315, -50), (250, -65), Compound),
                Road.Muddy((-255, -110), (-140, -190), (-10, -240), (120, -210), (215, -290)),
            ],
            Zones =
            [
                Zone.Plot(Ground.Open, LiftFoot.X, (LiftFoot.Y + LiftHead.Y) / 2, 40, LiftHead.Y - LiftFoot.Y + 56),
            ],
            Features =
            [
                HillLift.Between(LiftFoot, LiftHead),
                Feature.Landmark(Landmarks.RadioMast, LiftHead.X + 32, LiftHead.Y),
                Feature.Landmark(Houses.LogCabin, LiftHead.X - 26, LiftHead.Y - 6, 180),
                Overhead.LowCloud(-130, 120, height: 135, yaw: 20),
                Overhead.LowCloud(160, 90, height: 120, yaw: 70),
                Overhead.LowCloud(20, 420, height: 165, yaw: -10),
            ],
            Outlooks = [new((-70, 285), (60, 262)), new((320, -75), (290, 130)), new((-10, -240), (-10, -30))],
            Sounds = Soundscape.Frost,
        };
}
