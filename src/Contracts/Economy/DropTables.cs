namespace Krvl.Contracts;

/// <summary>What crates hold. On average a crate returns less money than it costs.</summary>
public static class DropTables
{
    public const string Common = "common";
    public const string Rare = "rare";

    public static IReadOnlyDictionary<string, Drop[]> All { get; } =
        new Dictionary<string, Drop[]>
        {
            [Common] =
            [
                new(ItemIds.Rocket, 50),
                new(ItemIds.Fountain, 30),
                new(ItemIds.AirHorn, 10),
                new(ItemIds.TrafficCone, 7),
                new(ItemIds.Skin("Mule", 2), 3),
            ],
            [Rare] =
            [
                new(ItemIds.Fountain, 35),
                new(ItemIds.HardHat, 25),
                new(ItemIds.TrainHorn, 20),
                new(ItemIds.VipDay, 15),
                new(ItemIds.Skin("Ferret", 3), 5),
            ],
        };
}

/// <param name="Weight">The chance, relative to the table's other drops.</param>
public sealed record Drop(string ItemId, int Weight);
