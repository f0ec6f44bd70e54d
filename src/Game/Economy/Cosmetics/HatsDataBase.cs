namespace Krvl.Game;

/// <summary>The hats in catalogue order, by the number in their item ids.</summary>
public static class HatsDataBase
{
    /// <summary>Worn only while VIP time lasts, and never sold.</summary>
    private static readonly int[] VipHats = [4, 5];

    public static readonly IReadOnlyList<HatData> listHats =
    [
        .. Enumerable.Range(1, HatModels.Count).Select(number => new HatData(number, VipHats.Contains(number))),
    ];

    public static List<HatData> getBuyed() => [.. listHats.Where(hat => hat.Buyed)];

    public static List<HatData> getNotBuyed() => [.. listHats.Where(hat => !hat.Buyed)];

    /// <summary>Whether the player may wear the hat of that number now; 0, no hat, always.</summary>
    public static bool IsUsable(int number) =>
        number == 0 || listHats.ElementAtOrDefault(number - 1) is { } hat && hat.IsUsable;
}

/// <summary>A hat. Its price and currency are the catalogue's, read at login.</summary>
public sealed record HatData(int Number, bool VIPAccess)
{
    public string ItemId => ItemIds.HatPrefix + Number;
    public Phrase Name => $"hat_{Number}";

    public bool Buyed => GameManager.instance.Inventory.Owns(ItemId);

    /// <summary>Null while the catalogue is unread, and for a hat that is not sold.</summary>
    public (int Amount, bool InGold)? Price => VIPAccess ? null : GameManager.instance.Inventory.PriceOf(ItemId);

    public bool IsUsable => VIPAccess ? GameManager.instance.VIP : Buyed;
}
