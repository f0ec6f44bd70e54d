/*
 * Turns table requests into the parameter records of ChatFunctions entries and hands them to
 * Client.Call, keeping nothing between calls. ChatInstance stores and reads its messages through
 * these methods and does the parsing itself.
 */
namespace Krvl.Quib;

/// <summary>The tables that hold chats and clans.</summary>
public sealed class ApiCloud(QuibClient client) : ApiExecuter(client)
{
    /// <summary>
    /// TableQuery takes the partition key before the row key, while the records of the three
    /// methods below take the row key first. Both are strings, so a swap still compiles.
    /// </summary>
    public Request<TableResult> GetDataFromTable(CloudGetDataRequest request) =>
        Client.Call(
            ChatFunctions.GetDataFromTable,
            new TableQuery(request.TableId, request.nTop, request.PartitionKey, request.RowKey)
        );

    public Request<Done> InsertDataToTable(CloudInsertDataRequest request) =>
        Client.Call(
            ChatFunctions.InsertDataToTable,
            new NewTableRow(
                request.TableId,
                request.RowKey,
                request.PartitionKey,
                request.RawData,
                request.CreateTableIfNotExist
            )
        );

    public Request<Done> UpdateTableData(CloudUpdateDataRequest request) =>
        Client.Call(
            ChatFunctions.UpdateTableData,
            new TableRowChange(request.TableId, request.RowKey, request.PartitionKey, request.RawData)
        );

    public Request<Done> DeleteTableData(CloudDeleteDataRequest request) =>
        Client.Call(
            ChatFunctions.DeleteTableData,
            new TableRowKey(request.TableId, request.RowKey, request.PartitionKey)
        );

    public Request<List<string>> GetAllTables() => Client.Call(ChatFunctions.GetTables, new NoParameters());
}
