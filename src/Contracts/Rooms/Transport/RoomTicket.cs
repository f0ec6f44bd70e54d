namespace Krvl.Contracts;

/// <summary>What the backend vouches for about a connecting player.</summary>
/// <param name="AccountName">The account's display name, by which friends look for the player.</param>
public sealed record RoomTicket(string PlayerId, string AccountName, bool IsModerator)
{
    public const int KeySize = 32;

    public required string Region { get; init; }
    public required DateTimeOffset Expires { get; init; }

    /// <summary>Seals the connection's packets. It is new for every ticket, so it also tells tickets apart.</summary>
    public required byte[] Key { get; init; }
}

/// <summary>Decides who may connect.</summary>
public interface ITicketGate
{
    /// <summary>The ticket, if it is genuine and good here and now.</summary>
    RoomTicket? Read(ReadOnlySpan<byte> sealedTicket);

    /// <summary>Uses the ticket up. False if it has been used before.</summary>
    bool Redeem(RoomTicket ticket);
}
