/*
 * Turns catalogue reads, purchases and grants into requests through the client. Reading and buying
 * are calls of their own, while the three grants run as server functions.
 */
namespace Krvl.Quib;

public sealed class ApiItems(QuibClient client) : ApiExecuter(client)
{
    public Request<List<CatalogueEntry>> GetCatalogItems(string catalog) => Client.Call(new FetchCatalogue(catalog));

    public Request<List<OwnedItem>> PurchaseItem(QuibPurchaseRequest request) =>
        Client.Call(new BuyItem(request.ItemID, request.CurrencyCode, request.CurrencyValue, request.Catalog));

    public Request<GrantItemsToUserResult> GrandItems(string[] itemsIDs, string catalogVersion) =>
        Client.Call(ItemFunctions.GrandItem, ItemGrant.Of(itemsIDs, catalogVersion));

    public Request<GrantItemsToUserResult> GrandBundle(string itemsID, string catalogVersion) =>
        Client.Call(ItemFunctions.GrandBundle, new BundleGrant(itemsID, catalogVersion));

    public Request<PrizeObject> GrandRegistrationPrize(string playerId) =>
        Client.Call(ItemFunctions.GrandRegistrationPrize, new RegistrationPrize(playerId));
}

/// <summary>
/// Catalog comes first here but last in BuyItem. Three of the four values are strings, so the
/// compiler will not notice if two are swapped.
/// </summary>
public sealed record QuibPurchaseRequest(string Catalog, string ItemID, string CurrencyCode, int CurrencyValue);
