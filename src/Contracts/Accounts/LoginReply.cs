namespace Krvl.Contracts;

/// <summary>A successful login. The parts after the ticket are present when the login's <see cref="Preload"/> asked.</summary>
public sealed record LoginReply(string PlayerId, bool IsNew, string Ticket)
{
    public EntityKey Entity => EntityKey.OfPlayer(PlayerId);
    public AccountInfo? Account { get; init; }
    public Dictionary<string, int>? Balances { get; init; }
    public List<OwnedItem>? Items { get; init; }
    public List<PlayerStatistic>? Statistics { get; init; }
    public Dictionary<string, string>? Data { get; init; }

    /// <summary>Leaves the ticket out, so that the reply is safe in a log.</summary>
    public override string ToString() => $"Login of {PlayerId}";
}

/// <summary>What a login should bring along, to save a request for each.</summary>
public sealed record Preload(
    bool Account = false,
    bool Balances = false,
    bool Items = false,
    bool Statistics = false,
    bool Data = false
);
