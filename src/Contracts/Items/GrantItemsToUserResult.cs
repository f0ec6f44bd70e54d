using System.Text.Json.Serialization;

namespace Krvl.Contracts;

/// <summary>The reply of a server function that gives items.</summary>
public sealed record GrantItemsToUserResult
{
    public List<GrantedItemInstance> ItemGrantResults { get; init; } = [];
}

public sealed record GrantedItemInstance : OwnedItem
{
    [JsonConstructor]
    public GrantedItemInstance() { }

    public GrantedItemInstance(OwnedItem item, string playerId)
        : base(item) => (BackendId, Result) = (playerId, true);

    public string BackendId { get; init; } = "";

    /// <summary>Whether the grant took place.</summary>
    public bool Result { get; init; }
}
