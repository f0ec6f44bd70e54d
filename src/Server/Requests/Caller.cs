namespace Krvl.Server;

/// <summary>Who sent the request, as the ticket proves. No id in a request's parameters is ever taken for the actor.</summary>
[Feature]
public sealed class Caller
{
    /// <summary>The player id; empty in a request that anyone may send.</summary>
    public string Id { get; internal set; } = "";
    public Access Role { get; internal set; } = Access.Anyone;
    public string NetworkAddress { get; internal set; } = "";
    internal string TicketHash { get; set; } = "";

    /// <summary>Checks a parameter that is meant to name the caller, and may be empty. Returns the caller's id.</summary>
    public string Own(params ReadOnlySpan<string?> claimedIds)
    {
        foreach (var claimed in claimedIds)
        {
            if (!string.IsNullOrEmpty(claimed) && claimed != Id)
                throw Refusal.Forbidden("You cannot act for another player.");
        }
        return Id;
    }

    /// <summary>The player whom a read asks about: the one named, or else the caller.</summary>
    public string OrSelf(string? playerId) => string.IsNullOrEmpty(playerId) ? Id : playerId;

    public void Demand(Access role)
    {
        if (Role < role)
            throw Refusal.Forbidden($"This needs the {role.ToString().ToLowerInvariant()} role.");
    }
}

/// <summary>The parameters of a server function that is told nothing but who calls it.</summary>
public sealed record OwnProfile(string? ProfileID = null, string? PlayerEntityID = null);
