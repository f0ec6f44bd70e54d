/*
 * Describes a volcanic quarry and builds it once into Map. Pools is the shared piece: the same
 * array fills Waters, which Filling turns to lava, and tells FiresAround where to burn. The helper
 * Pool makes its entries, and the private places join in as road stops. Pools and the places have
 * to be initialised before Map reads them, so they stand above it.
 */
using static Krvl.Game.Landforms;
using static Krvl.Game.Palette;

namespace Krvl.Game;

/// <summary>A terraced black quarry with pools of lava, under a smoking cone.</summary>
public static class VolcanicQuarry
{
    /// <summary>
    /// A pool added here gets both lava and fires without any change to Map. The roads are drawn
    /// around the pools by number, so check a new or wider one against them. The first reaches from
    /// z = -20 down to -88, and the muddy road passes it at about z = -142, which leaves some 54
    /// between them.
    /// </summary>
    public static readonly Lake[] Pools =
    [
        Pool(-5, -20, 68),
        Pool(150, 100, 38),
        Pool(-125, -60, 34),
        Pool(165, -130, 36),
        Pool(-50, -215, 32),
    ];

    /// <summary>
    /// The loop leaves from here and comes back here, passing each of the other places but the
    /// compound.
    /// </summary>
    private static readonly Place Camp = new(Settlements.LoadingCamp(SiteKind.LoadTimber), -240, -230);
    private static readonly Place Depot = new(CargoYards.FuelDepot, -270, 20);
    private static readonly Place Logging = new(CargoYards.LoggingCamp, -190, 230);
    private static readonly Place Outpost = new(Settlements.Outpost, 60, 225);
    private static readonly Place Warehouse = new(CargoYards.Warehouse, 300, 60);
    private static readonly Place Sawmill = new(CargoYards.Sawmill, 270, -230);
    private static readonly Place Station = new(CargoYards.FillingStation, -40, -330);
    /// <summary>
    /// The one place off the loop. Its spur starts at (215, 200), close to the leg from the outpost
    /// to (230, 200), so moving the outpost can open a gap there.
    /// </summary>
    private static readonly Place Compound = new(CargoYards.Compound, 330, 280);

    /// <summary>
    /// Shallows and Deeps colour the lava here, which is why they are red and orange. Hill gets a
    /// negative last figure, where the other maps give it a positive one, so keep the sign when
    /// tuning the quarry. The eruption and the three lava flows are set around the Volcano at (20,
    /// 500) by number: the flows start 82 to 85 from its centre, the first at (15, 418). Move the
    /// cone and all four have to follow.
    /// </summary>
    public static MapDefinition Map { get; } =
        new(MapNames.VolcanicQuarry, Seed: 7)
        {
            Palette = new()
            {
                Open = Layer(GroundPattern.Sand, 0x554E4C, 0x6A5C54),
                Rough = Layer(GroundPattern.Dirt, 0x403A3A, 0x64402E),
                Road = Layer(GroundPattern.Dirt, 0x94806C, 0x7E6C5C),
                Rock = Layer(GroundPattern.Rock, 0x383436, 0x54443E),
                Shore = Layer(GroundPattern.Rock, 0x201A1A, 0x4A2014),
                Mud = Summer.Mud with { Colour = Colour.Hex(0x2C2622), Variation = Colour.Hex(0x3A3028) },

                Shallows = Colour.Hex(0xD83C0C),
                Deeps = Colour.Hex(0xFF8418),
                Forest = Colour.Hex(0x3A3432),
            },
            Relief = new()
            {
                Base = 30,
                Hills = 12,
                Crags = 14,
                Terraces = 9,
                Rim = 55,
                Peaks = 330,
                Forms = [Hill(0, -30, 330, -40), Volcano(20, 500, 290, 150)],
            },
            Waters = Pools,
            Filling = Filling.Lava,
            Flora = new()
            {
                Forest = 0.25f,
                Spacing = 12,
                TreeLine = 90,
                Trees = [Trees.Charred],
                Fringe = [Trees.Charred, Trees.Snag],
                Grasses = [Undergrowth.DryGrass],
                Lushness = 0.15f,
                Rocks = Rocks.Basalt,
                Stoniness = 2.5f,
            },
            Roads =
            [
                Road.Dirt(
                    Camp,
                    (-245, -100),
                    Depot,
                    (-280, 160),
                    Logging,
                    (-80, 240),
                    Outpost,
                    (230, 200),
                    Warehouse,
                    (320, -90),
                    Sawmill,
                    (150, -330),
                    Station,
                    (-230, -350),
                    Camp
                ),
                Road.Dirt((215, 200), (260, 230), Compound),
                Road.Muddy((-245, -120), (-130, -150), (30, -140), (115, -50), (210, -30), (315, -50)),
                Road.Track((-275, 110), (-150, 70), (-60, 110), (70, 80), (115, -45)),
            ],
            Zones =
            [
                Zone.Of(Rocks.Basalt.Spire, 12, -110, 35, 22),
                Zone.Of(Rocks.Basalt.Spire, 12, 215, 45, 22),
                Zone.Of(Rocks.Basalt.Spire, 13, 60, -230, 40),
            ],
            Features =
            [
                Feature.Landmark(Works.Crusher, -185, 10, 40),
                Feature.Landmark(Stock.Gravel, -150, 25),
                Feature.Landmark(Works.Crusher, 245, -110, -70),
                Feature.Landmark(Works.Chimney, -195, -75),
                Volcanism.Eruption(20, 490),
                Volcanism.LavaFlow(15, 418, 75),
                Volcanism.LavaFlow(-35, 435, 60),
                Volcanism.LavaFlow(70, 432, 50),
                Volcanism.FiresAround(Pools),
            ],
            Outlooks = [new((-5, -140), (10, 300)), new((-130, -150), (-125, 10)), new((95, 25), (150, 130))],
            Sounds = Soundscape.Volcano,
        };

    /// <summary>
    /// Sets one Valley for all five pools, so the slopes around the lava are tuned here and not
    /// pool by pool.
    /// </summary>
    private static Lake Pool(float x, float z, float radius) => new(x, z, radius) { Valley = 60 };
}
