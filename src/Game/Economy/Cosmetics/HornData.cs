namespace Krvl.Game;

/// <summary>The horns: number 0 is every car's own, and the others are items "Gudok_" and their number.</summary>
public static class HornCatalogue
{
    public static readonly IReadOnlyList<int> All = [.. Enumerable.Range(0, HornSounds.Count)];

    public static string ItemId(int horn) => ItemIds.HornPrefix + horn;

    public static bool IsUsable(int horn) =>
        horn == 0 || horn > 0 && horn < HornSounds.Count && GameManager.instance.Inventory.Owns(ItemId(horn));

    /// <summary>What the catalogue asked for it at login, in money.</summary>
    public static int Price(int horn) => Stored.HornPrice(horn).Value;
}
