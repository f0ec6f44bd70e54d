/*
 * Turns the bearer ticket of a request into the identity of its Caller. Logins.Enter issues the
 * ticket through Tokens with the lifetime set here, and the database holds only its hash. Identify
 * looks that hash up, so deleting the row ends the login at the next request.
 */
namespace Krvl.Server;

/// <summary>The proof of a login, which every later request carries. Role and ban are read afresh each time.</summary>
[Feature]
public sealed class Tickets(Database db, TimeProvider time)
{
    /// <summary>
    /// Counted from the login; Identify does not extend it.
    /// </summary>
    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(7);

    private const string Scheme = "Bearer ";

    private static readonly HotQuery<string, Holder> HolderOf = new(
        (db, hash) =>
            from token in db.Tokens
            join player in db.Players on token.Subject equals player.Id
            where token.Hash == hash && token.Purpose == TokenPurpose.Ticket
            select new Holder(player.Id, player.Role, player.BanReason, player.BannedUntil, token.Expires)
    );

    public async Task Identify(Caller caller, string? authorization)
    {
        // Comparing with true also refuses a missing header, for which the call gives null.
        if (authorization?.StartsWith(Scheme, StringComparison.Ordinal) != true)
            throw new Refusal(BackendErrorCode.NotSignedIn, "Log in first.");
        var hash = Secrets.Hash(authorization[Scheme.Length..]);
        await db.BeginRequest();
        // The pattern matches exactly one row, so an unknown ticket is refused like an expired
        // one.
        if (await HolderOf.Run(db, hash) is not [var holder] || holder.Expires <= time.UtcNow)
            throw new Refusal(BackendErrorCode.NotSignedIn, "The login has ended. Log in again.");
        Bans.RefuseIfBanned(holder.BanReason, holder.BannedUntil, time.UtcNow);
        (caller.Id, caller.Role, caller.TicketHash) = (holder.Id, holder.Role, hash);
    }

    private sealed record Holder(string Id, Access Role, string? BanReason, DateTime? BannedUntil, DateTime Expires);
}
