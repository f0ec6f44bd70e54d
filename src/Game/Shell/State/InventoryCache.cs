namespace Krvl.Game;

/// <param name="name">The first two parts of the item's id, such as a car's name and its skin's.</param>
public sealed record BackendItem(string name, string InstanceId, OwnedItem? itemInstance);

/// <summary>
/// The last that the server told of the catalogue and of what the player owns. It is the one mirror of the belongings:
/// the inventory module takes over each read that is made here, and what a module grants, sells or unpacks comes here.
/// </summary>
public sealed class InventoryCache(GameManager game)
{
    private QuibInventory? module;

    private readonly List<BackendItem> items = [];
    private Dictionary<string, CatalogueEntry> catalogue = [];

    /// <summary>Raised when prices or belongings have been read anew, or forgotten.</summary>
    public event Action? Changed;

    public IReadOnlyList<BackendItem> apiItems => items;

    /// <summary>By one of the <see cref="ItemIds"/>; one that the catalogue lacks is a fault.</summary>
    public bool Owns(string name)
    {
        if (!ItemIds.IsKnown(name))
            Log.Error($"The catalogue has no item \"{name}\".");
        return FindApiItem(name) is not null;
    }

    /// <summary>What a hat, emoji or the like costs: gold if it has such a price, else money. Null if it isn't sold.</summary>
    public (int Amount, bool InGold)? PriceOf(string itemId) =>
        catalogue.GetValueOrDefault(itemId)?.Prices switch
        {
            { } prices when prices.TryGetValue(Currencies.Gold, out var gold) => ((int)gold, true),
            { } prices when prices.TryGetValue(Currencies.Money, out var money) => ((int)money, false),
            _ => null,
        };

    public BackendItem? FindApiItem(string name) => items.Find(item => item.name == name);

    public void AddApiItem(string name, string instanceId, OwnedItem? item = null) =>
        items.Add(
            new(string.Join('_', name.Split('_', StringSplitOptions.RemoveEmptyEntries).Take(2)), instanceId, item)
        );

    /// <summary>Reads belongings and balances again. If that fails, everything stays as it was.</summary>
    public void proverka_cars(Action? done = null, Action? failed = null) =>
        Backend.Send(
            new FetchInventory(),
            inventory =>
            {
                Apply(inventory);
                done?.Invoke();
            },
            _ => failed?.Invoke()
        );

    public void UseItem(string instanceId) =>
        Backend.Send(
            new SpendItem(instanceId),
            _ => Log.Info("Предмет успешно использован!"),
            error => Log.Warning($"Ошибка при использовании предмета: {error.Message}")
        );

    public void UpdateCustomData(string instanceId, string key, string value) =>
        Backend.Send(
            ItemFunctions.UpdateItemData,
            new ItemDataUpdate(instanceId, key, value),
            _ => Log.Info("Custom data updated"),
            _ => Log.Warning("Not updated")
        );

    /// <summary>Takes over an inventory reply: owned skins, VIP status and balances.</summary>
    public void Apply(PlayerInventory inventory)
    {
        module?.Take(inventory);
        items.Clear();
        foreach (var item in inventory.Items)
            AddApiItem(item.ItemId, item.ItemInstanceId, item);
        MarkOwnedSkins();

        game.VIP_check = Owns(ItemIds.VipCheck);
        game.VIP = game.VIP_check && inventory.Items.Any(item => VipItems.IsPass(item.ItemId.Replace("(Stack)", "")));
        game.vipEndTimer = FindApiItem(ItemIds.VipTimer)?.itemInstance?.Expiration ?? game.vipEndTimer;
        game.BP_PRO = Owns(ItemIds.SeasonPass);
        game.Wallet.Mirror(inventory.Balances);
        game.Identity.RefreshTag();
        Changed?.Invoke();
    }

    internal void ApplyPrices(IEnumerable<CatalogueEntry> entries)
    {
        catalogue = entries.DistinctBy(entry => entry.Id).ToDictionary(entry => entry.Id);
        foreach (var skin in game.AllSkins.Where(skin => skin.AccessTypeMode == AccessMode.None))
        {
            if (
                catalogue.TryGetValue(skin.ItemId, out var entry)
                && entry.Prices.TryGetValue(skin.Currency, out var price)
            )
                skin.price = (int)price;
            else
                Log.Warning($"Ошибка с: {skin.ItemId}");
        }
        foreach (
            var horn in catalogue.Values.Where(entry =>
                entry.Id.StartsWith(ItemIds.HornPrefix, StringComparison.Ordinal)
            )
        )
        {
            if (
                int.TryParse(horn.Id[ItemIds.HornPrefix.Length..], out var number)
                && horn.Prices.TryGetValue(Currencies.Money, out var price)
            )
                Stored.HornPrice(number).Value = (int)price;
        }
    }

    /// <summary>Brings the tints and heights that the server keeps with the owned skins to this device.</summary>
    internal void StoreSuspensions()
    {
        foreach (var (carIndex, car) in game.Cars.Index())
        foreach (var (skinIndex, skin) in car.skins.Index())
        {
            var data = FindApiItem(skin.ItemId)?.itemInstance?.CustomData;
            if (data?.GetValueOrDefault(TuningKeys.Suspension) is { Length: > 0 } heights)
                Stored.SuspensionHeight(carIndex, skinIndex).Value = heights;
            if (data?.GetValueOrDefault(TuningKeys.Tint) is { Length: > 0 } tint)
                Stored.WindowTint(carIndex, skinIndex).Value = tint;
        }
    }

    /// <summary>Mirrors what the module announces that the player has got.</summary>
    internal void Follow(QuibInventory inventory)
    {
        module = inventory;
        inventory.OnItemAdded += added => Gain(added.InventoryItem);
        inventory.OnLootboxAdded += added => Gain(added.InventoryItem);
    }

    private void Gain(QuibInventoryItem? item)
    {
        if (item is null || items.Exists(known => known.InstanceId == item.InventoryID))
            return;
        AddApiItem(item.ID, item.InventoryID, item.Instance);
        MarkOwnedSkins();
        Changed?.Invoke();
    }

    internal void Forget()
    {
        items.Clear();
        MarkOwnedSkins();
        Changed?.Invoke();
    }

    private void MarkOwnedSkins()
    {
        foreach (var skin in game.AllSkins)
            skin.buyed = skin.ItemId == CarOffers.Starter.ItemId || Owns(skin.ItemId);
    }
}
