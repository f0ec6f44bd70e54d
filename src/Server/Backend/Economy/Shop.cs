/*
 * Checks an order against the catalogue, debits the caller and then gives the entry, so a short
 * balance stops the sale before any item is given.
 */
namespace Krvl.Server;

/// <summary>Sells the catalogues' entries, at the catalogues' prices.</summary>
[Feature]
public sealed class Shop(Caller caller, Wallets wallets, Inventories inventories)
{
    [DirectCall]
    public async Task<List<OwnedItem>> Buy(BuyItem order)
    {
        var entry = Catalogues.Entry(order.ItemId, order.Catalogue);
        if (!entry.Prices.TryGetValue(order.Currency, out var price) || price != order.Price)
            throw new Refusal(BackendErrorCode.PriceMismatch, "This is not for sale at that price.");
        // Give would return a unique item already held as it is, so the buyer would pay for
        // nothing.
        if (Inventories.IsUnique(entry) && await inventories.Owns(caller.Id, entry.Id))
            throw new Refusal(BackendErrorCode.AlreadyOwned, "You already own this.");

        var reason = $"Bought {entry.Id}";
        await wallets.Debit(caller.Id, order.Currency, order.Price, reason);
        // The first item is the entry's own instance; a pack's contents follow it and get no price
        // here.
        var items = await inventories.Give(caller.Id, entry.Id, reason);
        (items[0].Price, items[0].Currency) = (order.Price, order.Currency);
        return items.ConvertAll(item => item.ToOwned());
    }
}
