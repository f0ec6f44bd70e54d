/*
 * Sets out a flat test field whose obstacles are placed from named anchor points. The public
 * anchors give one position to all that belongs to an obstacle, from ground shape and surface to
 * props, and let other code find it. Map reads them once during static initialisation and calls
 * BankTrees and Gateway on the way, so the anchors those two use also have to be declared above
 * Map. In the vectors Y is the ground's z and grows northward.
 */
using static Krvl.Game.Landforms;
using static Krvl.Game.Palette;

namespace Krvl.Game;

/// <summary>A level field with a lap road around one of everything that a truck must cope with.</summary>
public static class ProvingGround
{
    public const float Level = 4;

    /// <summary>The feet of the two slopes, which climb northward.</summary>
    public static readonly Vector2 Slope20 = new(-75, -60);
    /// <summary>
    /// The road plot for this slope is centred 26 north of the foot and is 100 long, so it runs
    /// from -84 to 16 and gives a run-up of 24 before the climb.
    /// </summary>
    public static readonly Vector2 Slope30 = new(-130, -60);
    public static readonly Vector2 Ice = new(75, -70);
    /// <summary>
    /// Its gateway starts 28 south of this centre, just outside the 24 given to the zone of slabs;
    /// widen the zone and that offset has to grow.
    /// </summary>
    public static readonly Vector2 RockGarden = new(-100, 90);

    /// <summary>The foot of a bank, climbing northward, that is too slippery to drive up; and the pine on its top.</summary>
    public static readonly Vector2 MuddyBank = new(255, -60);
    /// <summary>
    /// Works out at (255, -60 + 16 + 10) = (255, -34). MuddyBank has to be initialised before this
    /// line; BankLength is a constant and may stand below. BankTrees adds this pine after two rows
    /// of four at x = 250.4 and 259.6. Its side / 4 term shifts the rows by -1.15 and 1.15, so they
    /// start at -60.15 and -57.85 and don't stand in matched pairs.
    /// </summary>
    public static readonly Vector2 BankPine = MuddyBank + new Vector2(0, BankLength + 10);
    public static readonly Lake Pond = new(95, 95, 42) { Depth = 4, Valley = 22 };

    /// <summary>
    /// Sizes the accent plot, the sheet and the glaze alike, and the drift circle as 60 / 2 - 2 =
    /// 28, which keeps it 2 inside the edge. The gateway's offset of 30 is half this side written
    /// as a number, so change it too.
    /// </summary>
    private const float IceSide = 60;
    /// <summary>
    /// Feeds the ramp, the mud and the top pine. The mud is centred at -60 + 8 - 3 = -55 and is 20
    /// long, so it covers -65 to -45. The side rows in BankTrees use fixed steps and won't stretch
    /// with it.
    /// </summary>
    private const float BankLength = 16;

    private static readonly Place Camp = new(Settlements.Camp, 0, -240);

    /// <summary>
    /// Gateway turns each of five starts into four features. For the ice the start is (75, -100),
    /// which puts flags at x = 63 and 87 on y = -109 and tyres 3 further south, so drivers pass
    /// between them heading north.
    /// </summary>
    public static MapDefinition Map { get; } =
        new(MapNames.ProvingGround, Seed: 20)
        {
            Palette = Summer with { Accent = Winter.Accent },
            Relief = new()
            {
                Forms =
                [
                    Plain(0, -20, 320, Level),
                    Ramp(Slope20.X, Slope20.Y, degrees: 20, length: 28),
                    Ramp(Slope30.X, Slope30.Y, degrees: 30, length: 22),
                    Ramp(MuddyBank.X, MuddyBank.Y, degrees: 24, BankLength),
                ],
            },
            Waters = [Pond],
            Flora = new()
            {
                Forest = 0.55f,
                Trees = [Conifers.Spruce, Trees.Birch, Conifers.Pine],
                Fringe = [Trees.Birch, Trees.Poplar],
                Shrubs = [Undergrowth.Bush],
                Grasses = [Undergrowth.Grass, Undergrowth.Grass, Undergrowth.Buttercups],
                Waterside = [Undergrowth.Reeds],
                Rocks = Rocks.Granite,
            },
            Roads =
            [
                Road.Dirt(
                    Camp,
                    (0, -120),
                    (0, -40),
                    (0, 40),
                    (0, 120),
                    (0, 200),
                    (-90, 210),
                    (-200, 190),
                    (-215, 0),
                    (-200, -220),
                    (-120, -330),
                    (-50, -360),
                    (0, -350),
                    Camp
                ),
                Road.Muddy((0, -150), (100, -160), (190, -120), (200, 40), (185, 180), (90, 205), (0, 165)),
            ],
            Zones =
            [
                Zone.Plot(Ground.Open, -10, 0, 360, 340),
                Zone.Plot(Ground.Road, Slope20.X, Slope20.Y + 32, 14, 110),
                Zone.Plot(Ground.Road, Slope30.X, Slope30.Y + 26, 14, 100),
                Zone.Plot(Ground.Road, -35, 10, 16, 125),
                Zone.Plot(Ground.Accent, Ice.X, Ice.Y, IceSide, IceSide),
                Zone.Of(Rocks.Granite.Slab, 2.8f, RockGarden.X, RockGarden.Y, 24),
                Zone.Plot(Ground.Open, MuddyBank.X - 10, MuddyBank.Y + 10, 70, 110),
                Zone.Plot(Ground.Mud, MuddyBank.X, MuddyBank.Y + BankLength / 2 - 3, 15, BankLength + 4) with
                {
                    Grip = 0.2f,
                },
            ],
            Features =
            [
                HardIce.Sheet(Ice.X, Ice.Y, IceSide),
                .. BankTrees(),
                Feature.Landmark(Landmarks.ControlTower, 28, -120, -90),
                Feature.Landmark(Works.Hangar, -35, -150, 90),
                .. new[]
                {
                    Slope20,
                    Slope30,
                    MuddyBank,
                    Ice - new Vector2(0, 30),
                    RockGarden - new Vector2(0, 28),
                }.SelectMany(Gateway),
                HardIce.Glaze(Ice.X, Ice.Y, IceSide),
                Stunts.DriftCircle(Ice.X, Ice.Y, radius: IceSide / 2 - 2),
                Stunts.Skittles(-35, 60, yaw: 0),
                Gateways.DriveThroughShed(-35, -20, yaw: 0),
            ],
            Outlooks = [new((-60, -100), (-105, -40)), new((-65, 55), (-100, 95)), new((40, -110), (95, 60))],
        };

    /// <summary>The pine on the top, and a row up each side for winches too short to reach it.</summary>
    private static IEnumerable<Feature> BankTrees() =>
        (
            from side in (float[])[-4.6f, 4.6f]
            from along in (float[])[1, 6.5f, 12, 17.5f]
            select Feature.Specimen(Conifers.Pine, MuddyBank.X + side, MuddyBank.Y + along + side / 4)
        ).Append(Feature.Specimen(Conifers.Pine, BankPine.X, BankPine.Y));

    /// <summary>Flags and tyres to mark where a trial begins.</summary>
    private static IEnumerable<Feature> Gateway(Vector2 start) =>
        from side in (float[])[-12, 12]
        from mark in (Feature[])
            [
                Feature.Landmark(Furniture.Flag, start.X + side, start.Y - 9),
                Feature.Landmark(Stock.Tyres, start.X + side, start.Y - 12),
            ]
        select mark;
}
