/*
 * Holds the arguments of the table calls and of the dialog list update. Insert, update and delete
 * take RowKey before PartitionKey, the other two the reverse; since both are strings, a swap goes
 * unnoticed by the compiler.
 */
namespace Krvl.Quib;

/// <param name="nTop">How many of the newest rows to read; all when null.</param>
public sealed record CloudGetDataRequest(
    string TableId,
    int? nTop = null,
    string? PartitionKey = null,
    string? RowKey = null
);

public sealed record CloudInsertDataRequest(
    string TableId,
    string RowKey,
    string PartitionKey,
    string RawData,
    bool CreateTableIfNotExist
);

public sealed record CloudUpdateDataRequest(string TableId, string RowKey, string PartitionKey, string RawData);

public sealed record CloudDeleteDataRequest(string TableId, string RowKey, string PartitionKey);

public sealed record UpdateMessageListRequest(
    string SenderID,
    string ReciverID,
    string? PartitionKey,
    string RowKey,
    string LastMessage
);
