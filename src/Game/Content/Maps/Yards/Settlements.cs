using static Krvl.Game.YardPlan;

namespace Krvl.Game;

/// <summary>The base camp, and the places where people live and take delivery of goods.</summary>
public static class Settlements
{
    public const int SpawnCount = 25;

    private static YardPlan CampGrounds { get; } =
        new YardPlan("place_camp", 84, 84)
        {
            FixedYaw = 0,
            Grounds = [(Ground.Road, new(0, -2), new(32, 36))],
            Spawns =
            [
                new(0, 22),
                .. from z in (float[])[14, -6, -26]
                from x in (float[])[8, -8, 14, -14, 20, -20, 26, -26]
                select new Vector2(x, z),
            ],
            Pads = [(SiteKind.Refuel, 15, 31)],
            Fixtures =
            [
                new(Furniture.Archway, 0, 42),
                new(Furniture.Archway, 0, -42),
                // Along the fence behind the pump's ring, out of the way of a truck that swings wide round the gate.
                new(Works.FuelPump, 15, 39.5f),
                new(Works.Cistern, 24, 39.5f, 90),
                new(Stock.Barrels, 31, 39),
                new(Landmarks.Watchtower, -36, 36),
                new(Furniture.Campfire, -28, 28),
                new(Houses.Tent, -37, 20, FromLeft),
                new(Houses.Tent, -37, 11, FromLeft),
                new(Houses.Hut, -38, -2, FromLeft),
                new(Houses.OrangeHut, -38, -12, FromLeft),
                new(Stock.Containers, -37, -30),
                new(Stock.Crates, -36, -21),
                new(Houses.DarkCabin, 36, 30, FromRight),
                new(Works.Shop, 37.5f, 10, FromRight),
                new(Stock.Tyres, 35, 1),
                new(Stock.RedContainer, 37, -7),
                new(Stock.LogPile, 37, -19),
                new(Landmarks.WaterTower, 36, -35),
                new(Furniture.Flag, 10, 40),
                new(Furniture.Lamp, -32, 4, FromLeft),
                new(Furniture.Lamp, 32, -13, FromRight),
                new(Furniture.Lamp, 9, -40),
            ],
        };

    /// <summary>Cars start unturned, so the camp always faces north. Its rows leave room for a truck and a trailer.</summary>
    public static YardPlan Camp { get; } =
        CampGrounds
            .Adding([
                new(Houses.LogCabin, -18, 35, 150),
                new(Stock.Firewood, -11, 38.5f, 80),
                new(Furniture.Lamp, -8.5f, 30, FromLeft),
            ])
            .Fenced(Furniture.RailFence);

    /// <summary>
    /// The camp with a store of one cargo by its north gate, where the cabin stands otherwise, so that a new player's
    /// first job starts a few lengths from where the truck does. Nothing stands between the pad and the gate, and the
    /// fence stands far enough beyond the pad that a truck which came from the spawns turns out toward the gate at full
    /// lock, rather than running into the rails and having to back off.
    /// </summary>
    public static YardPlan LoadingCamp(SiteKind load) =>
        (CampGrounds with { Pads = [.. CampGrounds.Pads, (load, -16, 25)] })
            .Adding(
                load switch
                {
                    SiteKind.LoadTimber => [new(Stock.LogPile, -26.5f, 35, 90)],
                    SiteKind.LoadFuel => [new(Works.Cistern, -26.5f, 34)],
                    SiteKind.LoadGoods => [new(Stock.Containers, -27, 35, 90)],
                    _ => throw new ArgumentOutOfRangeException(nameof(load), load, "The camp keeps no such store"),
                }
            )
            .Fenced(Furniture.RailFence);

    public static YardPlan Village { get; } =
        Street(
            "place_village",
            Furniture.PicketFence,
            Houses.Chapel,
            Houses.BlueCottage,
            Houses.LogCabin,
            Houses.WhiteCottage,
            Houses.YellowCottage,
            Houses.DarkCabin
        );

    public static YardPlan Hamlet { get; } =
        Street(
            "place_village",
            Furniture.RailFence,
            Landmarks.WaterTower,
            Houses.LogCabin,
            Houses.DarkCabin,
            Houses.YellowCottage
        );

    public static YardPlan Oasis { get; } =
        Street("place_village", fence: null, Landmarks.WaterTower, Houses.Adobe, Houses.TallAdobe, Houses.Adobe);

    public static YardPlan Outpost { get; } =
        Street(
            "place_outpost",
            fence: null,
            Landmarks.RadarDome,
            Houses.OrangeHut,
            Houses.Hut,
            Stock.Containers,
            Houses.OrangeHut,
            Houses.Tent
        );

    public static YardPlan Town { get; } =
        Street("place_town", fence: null, Houses.Chapel, Houses.BrickBlock, Houses.CreamBlock, Houses.GreenBlock) with
        {
            Grounds = [(Ground.Paving, Vector2.Zero, new(22, 57))],
        };

    public static YardPlan Farm { get; } =
        new YardPlan("place_farm", 64, 56)
        {
            Pads = [(SiteKind.UnloadGoods, 12, 0)],
            Fixtures =
            [
                new(Houses.Barn, -21, 8, FromLeft),
                new(Works.Silo, -26, -10),
                new(Works.Silo, -26, -18),
                new(Houses.WhiteCottage, 25, 2, FromRight),
                new(Stock.Haystack, 17, 20),
                new(Stock.Haystack, 24, 18),
                new(Stock.Haystack, -14, -20),
                new(Stock.Firewood, 26, -9),
                new(Stock.Crates, 18, -18),
            ],
        }
            .Fenced(Furniture.RailFence)
            .Signed();

    /// <summary>Its lane is the runway.</summary>
    public static YardPlan Airfield { get; } =
        new YardPlan("place_airfield", 100, 260)
        {
            Grounds = [(Ground.Paving, Vector2.Zero, new(16, 130)), (Ground.Paving, new(32, 20), new(17, 42))],
            Paintwork =
            [
                .. from i in Enumerable.Range(-5, 11)
                select (new Vector2(0, i * 18), new Vector2(0.7f, 9), PropColours.Chalk),
                .. from i in Enumerable.Range(0, 8)
                from end in (float[])[-116, 116]
                select (new Vector2(i * 3 - 10.5f, end), new Vector2(1.5f, 16), PropColours.Chalk),
            ],
            Fixtures =
            [
                new(Works.Hangar, 39, 12, FromRight),
                new(Works.Hangar, 39, 30, FromRight),
                new(Works.Hangar, 39, 48, FromRight),
                new(Landmarks.ControlTower, -30, 20, FromLeft),
                new(Landmarks.RadarDome, -38, 55, FromLeft),
                new(Works.Cistern, 40, -8),
                new(Stock.Barrels, 35, -12),
                new(Furniture.Flag, -22, -10),
                .. from i in Enumerable.Range(-6, 13)
                from x in (float[])[-17, 17]
                select new Fixture(Furniture.MarkerPost, x, i * 20),
            ],
        }.Signed();

    /// <summary>A street of houses behind their fences, with a shop on one side of its square and a sight on the other.</summary>
    private static YardPlan Street(string nameKey, Prop? fence, Prop sight, params Prop[] houses)
    {
        var lots =
            from z in (float[])[-48, -24, 24, 48]
            from side in (int[])[-1, 1]
            select (Z: z * 0.94f + side * 2, Side: side);
        return new YardPlan(nameKey, 60, 116)
        {
            Grounds = [(Ground.Road, Vector2.Zero, new(20, 11))],
            Pads = [(SiteKind.UnloadGoods, 12, 0)],
            Fixtures =
            [
                new(Works.Shop, 24, 0, FromRight),
                new(Stock.Crates, 21, 8.5f),
                new(sight, -21, 0, FromLeft),
                new(Furniture.Lamp, -7, -12, FromLeft),
                new(Furniture.Lamp, 7, 13, FromRight),
                .. lots.SelectMany((lot, i) => Lot(houses[i % houses.Length], fence, lot.Side, lot.Z, i)),
            ],
        }.Signed();
    }

    private static IEnumerable<Fixture> Lot(Prop house, Prop? fence, int side, float z, int number) =>
        [
            new(house, side * (16 + number % 3), z, side * FromRight),
            new(
                fence is null ? Stock.Barrels
                    : number % 2 == 0 ? Stock.Firewood
                    : Stock.Haystack,
                side * 26,
                z + 5
            ),
            .. fence is null ? [] : Fence(fence, (side * 8, z + 1), (side * 8, z + 9), (side * 28, z + 9)),
            .. fence is null ? [] : Fence(fence, (side * 8, z - 2), (side * 8, z - 10), (side * 20, z - 10)),
        ];
}
