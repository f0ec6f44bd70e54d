/*
 * Names the catalogue requests: reading and buying answer with typed lists, the three grants with
 * a plain FunctionReply.
 */
namespace Krvl.Quib;

public interface IApiItems
{
    Request<List<CatalogueEntry>> GetCatalogItems(string catalog);
    Request<List<OwnedItem>> PurchaseItem(QuibPurchaseRequest request);
    Request<FunctionReply> GrandItems(string[] itemsIDs, string catalogVersion);
    Request<FunctionReply> GrandBundle(string itemsID, string catalogVersion);
    Request<FunctionReply> GrandRegistrationPrize(string playerId);
}
