/*
 * Lays out each cargo yard as data: a name key, a size in metres, pads where trucks stop, and
 * props around them. Positions count from the middle of the yard, with x across the lane and z
 * along it, so a width of 52 reaches from -26 to 26. The initialiser fills in pads and fixtures
 * before the chained calls for paving, fence and sign run, and the plan they return is what is
 * kept. Each plan is made once and shared by all who read it. The compound alone has a gate, and
 * its fence has no exit.
 */
using static Krvl.Game.YardPlan;

namespace Krvl.Game;

/// <summary>The yards where cargo is loaded and unloaded, and where fuel is sold.</summary>
public static class CargoYards
{
    /// <summary>
    /// The pad's centre is 12 metres from the lane's middle and its clear radius is Site.Radius,
    /// 6.5, so it takes up x from 5.5 to 18.5. The log piles at 22.5 stand 4 metres past that edge,
    /// measured to their centres. Keep this sum in mind when moving a pad or a prop in any of these
    /// yards. FromLeft turns buildings on the negative side; those on the positive side use
    /// FromRight.
    /// </summary>
    public static YardPlan LoggingCamp { get; } =
        new YardPlan("place_logging_camp", 52, 52)
        {
            Pads = [(SiteKind.LoadTimber, 12, 0)],
            Fixtures =
            [
                new(Stock.LogPile, 22.5f, -6),
                new(Stock.LogPile, 22.5f, 4),
                new(Stock.LogPile, 19, 18, 65),
                new(Stock.LogPile, 16, -19, 100),
                new(Stock.LogPile, -14, -17, 10),
                new(Stock.LogPile, -20.5f, -16, 5),
                new(Houses.OrangeHut, -20, 0, FromLeft),
                new(Houses.LogCabin, -18, 15, 110),
                new(Stock.Firewood, -11, 21, 20),
                new(Furniture.Campfire, -12, 4),
                new(Stock.Barrels, -17, -6),
                new(Stock.Tyres, 10, 21),
            ],
        }.Signed();

    /// <summary>
    /// Takes the timber that the logging camp loads. The pad lies at 14 instead of 12, so its clear
    /// ground runs from 7.5 to 20.5 and the gantry's centre falls exactly on the edge nearest the
    /// lane. Move the two together. The stacks at x = 28 leave 7.5 metres from that ground to their
    /// centres.
    /// </summary>
    public static YardPlan Sawmill { get; } =
        new YardPlan("place_sawmill", 64, 60)
        {
            Pads = [(SiteKind.UnloadTimber, 14, 0)],
            Fixtures =
            [
                new(Works.Gantry, 7.5f, 0),
                new(Stock.LogPile, 28, -5),
                new(Stock.LogPile, 28, 5),
                new(Stock.LogPile, 26, -22, 90),
                new(Stock.LogPile, 16, -23, 90),
                new(Works.MillHall, -20, 9, FromLeft),
                new(Works.Chimney, -29, 25),
                new(Works.SawShed, -20, -17, 90),
                new(Stock.Sawdust, -26, -25),
                new(Stock.Planks, 14, 22),
                new(Stock.Planks, 17.5f, 22.5f),
                new(Stock.Planks, 21, 22, 6),
                new(Stock.Planks, 27, 18, 80),
                new(Stock.Crates, -11, 24),
                new(Stock.Barrels, -11, -6),
            ],
        }
            .Fenced(Furniture.RailFence)
            .Signed();

    /// <summary>
    /// The tanks on the far side stand in a row 15 metres apart, at -16, -1 and 14. On the pad's
    /// side the pump is 1.5 metres past the clear ground, which ends at 18.5, with a cistern behind
    /// it to either side.
    /// </summary>
    public static YardPlan FuelDepot { get; } =
        new YardPlan("place_fuel_depot", 60, 56)
        {
            Pads = [(SiteKind.LoadFuel, 12, 0)],
            Fixtures =
            [
                new(Works.OilTank, -20, -16, FromLeft),
                new(Works.OilTank, -20, -1, FromLeft),
                new(Works.OilTank, -20, 14, FromLeft),
                new(Works.FuelPump, 20, 0),
                new(Works.Cistern, 25, -4.5f),
                new(Works.Cistern, 25, 4.5f),
                new(Works.OilTank, 21, 19, 180),
                new(Houses.Hut, 21, -22),
                new(Stock.Barrels, 13, -23),
                new(Stock.Barrels, 26, -14, 50),
                new(Stock.Barrels, -11, 23, 120),
            ],
        }
            .Paved()
            .Fenced(Furniture.ConcreteWall)
            .Signed();

    /// <summary>
    /// Serves two jobs at once, so its pads lie on opposite sides of the lane. Their clear ground
    /// ends at x = -5.5 and begins again at 8, which leaves 13.5 metres between them for passing
    /// trucks. The canopy shares the centre of the refuelling pad and has to move with it; the
    /// cisterns belong to the unloading pad, the nearer one 3 metres past its edge.
    /// </summary>
    public static YardPlan FillingStation { get; } =
        new YardPlan("place_filling_station", 64, 44)
        {
            Pads = [(SiteKind.Refuel, 14.5f, 0), (SiteKind.UnloadFuel, -12, 0)],
            Fixtures =
            [
                new(Works.Canopy, 14.5f, 0),
                new(Works.Shop, 28, 1, FromRight),
                new(Works.Cistern, -21.5f, 0),
                new(Works.Cistern, -25.5f, 0),
                new(Stock.Barrels, -23, 8),
                new(Stock.Tyres, 27, -10),
                new(Stock.BlueContainer, -24, -14, 80),
                new(Furniture.Flag, 22, -19),
                new(Furniture.Flag, 25, -19),
                new(Furniture.Flag, 28, -19),
            ],
        }
            .Paved()
            .Signed();

    /// <summary>
    /// Loads the goods that the farm and the streets of Settlements take in. The hall's centre is 8
    /// metres past the edge of the pad's clear ground, which leaves room for its own depth. The
    /// crates nearest the pad are about 18 metres from its centre, well outside the 6.5 that must
    /// stay free.
    /// </summary>
    public static YardPlan Warehouse { get; } =
        new YardPlan("place_warehouse", 68, 56)
        {
            Pads = [(SiteKind.LoadGoods, 12, 0)],
            Fixtures =
            [
                new(Works.Warehouse, 26.5f, 0, FromRight),
                new(Works.Hangar, -22, 12, FromLeft),
                new(Stock.Containers, -26, -19),
                new(Stock.Containers, -18, -20, 180),
                new(Stock.RedContainer, -26, -7, 85),
                new(Stock.BlueContainer, 26, 21, 90),
                new(Stock.Crates, 18, -17),
                new(Stock.Crates, 23, -20, 70),
                new(Stock.Crates, 17, 17, 200),
                new(Stock.Barrels, 29, -18),
                new(Stock.Tyres, -12, -22),
            ],
        }
            .Paved()
            .Fenced(Furniture.SheetFence)
            .Signed();

    /// <summary>A walled store with every cargo in one place, behind a gate. It belongs at the end of a road.</summary>
    public static YardPlan Compound { get; } =
        new YardPlan("place_compound", 64, 56)
        {
            Pads =
            [
                (SiteKind.Gate, 0, -28),
                (SiteKind.LoadTimber, -13, -9),
                (SiteKind.LoadFuel, 13, -9),
                (SiteKind.LoadGoods, 0, 6),
            ],
            Fixtures =
            [
                new(Works.Workshop, 0, 20.5f, 180),
                new(Stock.LogPile, -25, -14),
                new(Stock.LogPile, -25, -4),
                new(Works.Cistern, 23, -9),
                new(Works.Cistern, 27, -9),
                new(Landmarks.WaterTower, 25, 21),
                new(Stock.Containers, -24, 20),
                new(Stock.Crates, 15, 12),
                new(Houses.Hut, -12, -25),
                new(Furniture.Sign, 9, -30, 180),
                new(Furniture.Lamp, 7, -26.5f, FromRight),
            ],
        }
            .Paved()
            .Fenced(Furniture.ConcreteWall, entry: Site.GateWidth + 0.6f, exit: 0);
}
