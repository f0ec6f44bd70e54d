/*
 * Turns inventory operations into requests through the client. Reading, spending uses and opening
 * a container are calls of their own, while removing an item and writing its custom data run as
 * server functions.
 */
namespace Krvl.Quib;

public sealed class ApiInventory(QuibClient client) : ApiExecuter(client)
{
    public Request<PlayerInventory> GetInventory() => Client.Call(new FetchInventory());

    public Request<Done> RemoveInventoryItem(string inventoryID) =>
        Client.Call(ItemFunctions.RemoveInventoryItem, new OwnItem(inventoryID));

    public Request<SpentItem> ConsumeItem(string instanceID, int count) =>
        Client.Call(new SpendItem(instanceID, count));

    public Request<Done> SetItemCustomData(UpdateInventoryCustomDataRequest request) =>
        Client.Call(
            ItemFunctions.UpdateInventoryItemData,
            new ItemCustomData(request.InventoryItemID, request.CharacterID, request.DataKey, request.DataValue)
        );

    public Request<Loot> UnlockContainer(string instanceID) => Client.Call(new OpenCrate(instanceID));
}

/// <summary>
/// One key and its value, to be written on one owned item. CharacterID may be null, and
/// QuibInventory passes null.
/// </summary>
public sealed record UpdateInventoryCustomDataRequest(
    string InventoryItemID,
    string? CharacterID,
    string DataKey,
    string DataValue
);
