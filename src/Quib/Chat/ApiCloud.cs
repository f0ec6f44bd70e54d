namespace Krvl.Quib;

/// <inheritdoc cref="IApiCloud"/>
public sealed class ApiCloud(QuibClient client) : ApiExecuter(client), IApiCloud
{
    public Request<FunctionReply> GetDataFromTable(CloudGetDataRequest request) =>
        Client.Function(
            CloudFunctions.CloudGetTableMethod,
            new
            {
                tableID = request.TableId,
                request.nTop,
                partitionKey = request.PartitionKey,
                rowKey = request.RowKey,
            }
        );

    public Request<FunctionReply> InsertDataToTable(CloudInsertDataRequest request) =>
        Client.Function(
            CloudFunctions.CloudInsertDataMethod,
            new
            {
                tableID = request.TableId,
                rowKey = request.RowKey,
                partitionKey = request.PartitionKey,
                rawData = request.RawData,
                createTable = request.CreateTableIfNotExist,
            }
        );

    public Request<FunctionReply> UpdateTableData(CloudUpdateDataRequest request) =>
        Client.Function(
            CloudFunctions.CloudUpdateDataMethod,
            new
            {
                tableID = request.TableId,
                rowKey = request.RowKey,
                partitionKey = request.PartitionKey,
                rawData = request.RawData,
            }
        );

    public Request<FunctionReply> DeleteTableData(CloudDeleteDataRequest request) =>
        Client.Function(
            CloudFunctions.CloudDeleteDataMethod,
            new
            {
                tableID = request.TableId,
                rowKey = request.RowKey,
                partitionKey = request.PartitionKey,
            }
        );

    public Request<FunctionReply> GetAllTables() => Client.Function(CloudFunctions.CloudGetTablesMethod, new { });
}
