namespace Krvl.Quib;

public sealed class ApiInventory(QuibClient client) : ApiExecuter(client), IApiInventory
{
    public Request<PlayerInventory> GetInventory() => Client.Call(new FetchInventory());

    public Request<FunctionReply> RemoveInventoryItem(string inventoryID) =>
        Client.Function(CloudFunctions.RemoveInventoryItemMethod, new { item = inventoryID });

    public Request<SpentItem> ConsumeItem(string instanceID, int count) =>
        Client.Call(new SpendItem(instanceID, count));

    public Request<FunctionReply> SetItemCustomData(UpdateInventoryCustomDataRequest request) =>
        Client.Function(
            CloudFunctions.UpdateInventoryItemData,
            new
            {
                item = request.InventoryItemID,
                characterID = request.CharacterID,
                dataKey = request.DataKey,
                dataValue = request.DataValue,
            }
        );

    public Request<Loot> UnlockContainer(string instanceID) => Client.Call(new OpenCrate(instanceID));
}

public sealed record UpdateInventoryCustomDataRequest(
    string InventoryItemID,
    string? CharacterID,
    string DataKey,
    string DataValue
);
