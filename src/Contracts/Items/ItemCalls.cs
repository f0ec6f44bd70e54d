namespace Krvl.Contracts;

public sealed record FetchCatalogue(string Catalogue = QuibConstants.ItemsCatalogID) : ICall<List<CatalogueEntry>>;

public sealed record FetchInventory : ICall<PlayerInventory>;

/// <summary>Buys at the catalogue's price. The reply holds the bought item, and after a pack its contents.</summary>
public sealed record BuyItem(string ItemId, string Currency, int Price, string Catalogue = QuibConstants.ItemsCatalogID)
    : ICall<List<OwnedItem>>;

public sealed record SpendItem(string InstanceId, int Count = 1) : ICall<SpentItem>;

public sealed record OpenCrate(string InstanceId) : ICall<Loot>;

/// <param name="Balances">Holds every one of the <see cref="Currencies"/>, also when it is 0.</param>
public sealed record PlayerInventory(List<OwnedItem> Items, Dictionary<string, int> Balances);

public sealed record SpentItem(string InstanceId, int UsesLeft);

public sealed record Loot(List<OwnedItem> Items, Dictionary<string, uint> Currencies);
