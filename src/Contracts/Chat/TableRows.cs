namespace Krvl.Contracts;

/// <summary>Rows of a server-side table, newest first.</summary>
public sealed record TableResult
{
    public List<TableValue> value { get; init; } = [];
}

public sealed record TableValue
{
    public string PartitionKey { get; init; } = "";
    public string RowKey { get; init; } = "";
    public string Timestamp { get; init; } = "";
    public string RawData { get; init; } = "";
}

/// <summary>A player's private conversations.</summary>
public sealed record MesasgeDislogCallback
{
    public List<MessageDialogObject> value { get; init; } = [];
}

public sealed record MessageDialogObject
{
    public string PartitionKey { get; init; } = "";
    public string RowKey { get; init; } = "";
    public string Timestamp { get; init; } = "";
    public string LastMessage { get; init; } = "";

    /// <summary>A decimal integer.</summary>
    public string UnreadCount { get; init; } = "";

    /// <summary>Unix milliseconds, as a decimal integer.</summary>
    public string UpdateTime { get; init; } = "";

    /// <summary>The other player.</summary>
    public string UserID { get; init; } = "";
    public string UserName { get; init; } = "";
}
