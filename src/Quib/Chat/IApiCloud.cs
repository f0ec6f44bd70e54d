/*
 * Answers with FunctionReply, where the methods of the same names in ApiCloud give typed results.
 * ApiCloud does not declare this interface.
 */
namespace Krvl.Quib;

/// <summary>The functions over the server-side tables.</summary>
public interface IApiCloud
{
    Request<FunctionReply> GetDataFromTable(CloudGetDataRequest request);
    Request<FunctionReply> InsertDataToTable(CloudInsertDataRequest request);
    Request<FunctionReply> UpdateTableData(CloudUpdateDataRequest request);
    Request<FunctionReply> DeleteTableData(CloudDeleteDataRequest request);
    Request<FunctionReply> GetAllTables();
}
