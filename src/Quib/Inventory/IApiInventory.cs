/*
 * Names the inventory requests; removal and custom-data writes answer with a plain FunctionReply,
 * the others with typed data.
 */
namespace Krvl.Quib;

public interface IApiInventory
{
    Request<PlayerInventory> GetInventory();
    Request<FunctionReply> RemoveInventoryItem(string inventoryID);
    Request<SpentItem> ConsumeItem(string instanceID, int count);
    Request<FunctionReply> SetItemCustomData(UpdateInventoryCustomDataRequest request);
    Request<Loot> UnlockContainer(string instanceID);
}
