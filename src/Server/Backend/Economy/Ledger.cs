namespace Krvl.Server;

/// <summary>One change of a player's money or items. A balance is always the sum of its entries.</summary>
[Index(nameof(PlayerId))]
public sealed class LedgerEntry
{
    public long Id { get; init; }
    public required string PlayerId { get; init; }

    /// <summary>A currency code or an item id.</summary>
    public required string Asset { get; init; }

    /// <summary>An amount, or a number of items or uses.</summary>
    public int Change { get; init; }
    public required string Reason { get; init; }
    public DateTime Time { get; init; }
}

[Feature]
public sealed class Ledger(Database db, TimeProvider time)
{
    public void Record(string playerId, string asset, int change, string reason) =>
        db.Ledger.Add(
            new()
            {
                PlayerId = playerId,
                Asset = asset,
                Change = change,
                Reason = reason,
                Time = time.UtcNow,
            }
        );
}
