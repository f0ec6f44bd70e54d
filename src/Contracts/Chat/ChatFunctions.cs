namespace Krvl.Contracts;

/// <summary>The server functions of the tables that hold chats, and of the lists of private conversations.</summary>
public static class ChatFunctions
{
    public static readonly Function<TableQuery, TableResult> GetDataFromTable = new(
        CloudFunctions.CloudGetTableMethod,
        FunctionForm.Cloud
    );

    /// <summary>The same function, read from a table of a player's conversations.</summary>
    public static readonly Function<TableQuery, MesasgeDislogCallback> GetDialogList = new(
        CloudFunctions.CloudGetTableMethod,
        FunctionForm.Cloud
    );

    public static readonly Function<NewTableRow, Done> InsertDataToTable = new(
        CloudFunctions.CloudInsertDataMethod,
        FunctionForm.Cloud
    );

    /// <summary>Needs the operator's role.</summary>
    public static readonly Function<TableRowChange, Done> UpdateTableData = new(
        CloudFunctions.CloudUpdateDataMethod,
        FunctionForm.Cloud
    );

    /// <summary>Needs the operator's role.</summary>
    public static readonly Function<TableRowKey, Done> DeleteTableData = new(
        CloudFunctions.CloudDeleteDataMethod,
        FunctionForm.Cloud
    );

    /// <summary>The names of all tables. Needs the operator's role.</summary>
    public static readonly Function<NoParameters, List<string>> GetTables = new(
        CloudFunctions.CloudGetTablesMethod,
        FunctionForm.Cloud
    );

    public static readonly Function<DialogUpdate, Done> UpdateMessageList = new(
        CloudFunctions.MessageListUpdateMethod,
        FunctionForm.Cloud
    );

    public static readonly Function<DialogSeen, Done> ClearUnreadMessage = new(
        CloudFunctions.ClearUnreadMethod,
        FunctionForm.Cloud
    );
}

/// <param name="nTop">How many of the newest rows to read; all when null.</param>
public sealed record TableQuery(string tableID, int? nTop, string? partitionKey, string? rowKey);

public sealed record NewTableRow(string tableID, string rowKey, string partitionKey, string rawData, bool createTable);

public sealed record TableRowChange(string tableID, string rowKey, string partitionKey, string rawData);

public sealed record TableRowKey(string tableID, string rowKey, string partitionKey);

public sealed record DialogUpdate(
    string senderID,
    string reciverID,
    string rowKey,
    string? partitionKey,
    string lastMessage
);

public sealed record DialogSeen(string ProfileID, string UserID);
