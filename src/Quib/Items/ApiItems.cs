namespace Krvl.Quib;

public sealed class ApiItems(QuibClient client) : ApiExecuter(client), IApiItems
{
    public Request<List<CatalogueEntry>> GetCatalogItems(string catalog) => Client.Call(new FetchCatalogue(catalog));

    public Request<List<OwnedItem>> PurchaseItem(QuibPurchaseRequest request) =>
        Client.Call(new BuyItem(request.ItemID, request.CurrencyCode, request.CurrencyValue, request.Catalog));

    public Request<FunctionReply> GrandItems(string[] itemsIDs, string catalogVersion) =>
        Client.Function(
            CloudFunctions.GrandItemMethod,
            new { items = WireJson.Write(itemsIDs), catalogID = catalogVersion }
        );

    public Request<FunctionReply> GrandBundle(string itemsID, string catalogVersion) =>
        Client.Function(CloudFunctions.GrandBundleMethod, new { item = itemsID, catalogID = catalogVersion });

    public Request<FunctionReply> GrandRegistrationPrize(string playerId) =>
        Client.Function(
            CloudFunctions.GrandRegistrationPrizeMethod,
            new { playerID = playerId, levelGroupId = QuibConstants.LevelTitleKey }
        );
}

public sealed record QuibPurchaseRequest(string Catalog, string ItemID, string CurrencyCode, int CurrencyValue);
