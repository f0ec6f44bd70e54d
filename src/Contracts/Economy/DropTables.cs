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
                new("Firework_1", 50),
                new("Firework_2", 30),
                new("Gudok_1", 10),
                new("Hat_1", 7),
                new("Mule_skin2", 3),
            ],
            [Rare] =
            [
                new("Firework_2", 35),
                new("Hat_2", 25),
                new("Gudok_2", 20),
                new(VipItems.DayPass, 15),
                new("Ferret_skin3", 5),
            ],
        };
}

/// <param name="Weight">The chance, relative to the table's other drops.</param>
public sealed record Drop(string ItemId, int Weight);
