namespace Krvl.Server;

/// <summary>What the operator sees of a player.</summary>
public sealed record PlayerSummary(
    Player Account,
    string Tag,
    bool IsVip,
    Dictionary<string, int> Balances,
    List<OwnedItem> Items,
    List<PlayerStatistic> Statistics,
    List<Complaint> Complaints
);
