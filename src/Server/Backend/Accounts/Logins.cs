namespace Krvl.Server;

/// <summary>Logging in and out, and making the accounts of new players.</summary>
[Feature]
public sealed class Logins(
    Database db,
    Caller caller,
    Tokens tokens,
    LoginLimits limits,
    Grants grants,
    Preloads preloads,
    TimeProvider time
)
{
    private const int LongestSecret = 256;

    [DirectCall(Access = Access.Anyone)]
    public async Task<LoginReply> LogIn(LogIn login)
    {
        limits.CountAttempt();
        var key = await KeyOf(login.Provider, Valid.Text(login.Secret, "secret", LongestSecret));
        if (await FindPlayer(login.Provider, key) is { } known)
            return await Enter(known, isNew: false, login.Preload);
        if (!login.CreateAccount)
            throw new Refusal(BackendErrorCode.NoSuchAccount, "No player is linked to this account.");
        return await Enter(await Create(login.Provider, key), isNew: true, login.Preload);
    }

    /// <summary>Also takes the player out of the queues, since nobody is left to hear of a match.</summary>
    [DirectCall]
    public async Task LogOut(LogOut _)
    {
        await db.Tokens.Where(token => token.Hash == caller.TicketHash).ExecuteDeleteAsync();
        await db.Searches.Where(search => search.PlayerId == caller.Id).ExecuteDeleteAsync();
    }

    public Task<Player?> FindPlayer(string provider, string key) =>
        db
            .Identities.Where(each => each.Provider == provider && each.Key == key)
            .Select(each => each.Player)
            .SingleOrDefaultAsync();

    public async Task<Player> Create(string provider, string key, string? passwordHash = null)
    {
        var player = new Player { Id = Secrets.NewId(), Created = time.UtcNow };
        db.Identities.Add(
            new()
            {
                Provider = provider,
                Key = key,
                Player = player,
                PasswordHash = passwordHash,
            }
        );
        await db.SaveChangesAsync();
        return player;
    }

    /// <summary>Lets in a player who has proved who they are.</summary>
    public async Task<LoginReply> Enter(Player player, bool isNew, Preload? preload)
    {
        Bans.RefuseIfBanned(player.BanReason, player.BannedUntil, time.UtcNow);
        (caller.Id, player.LastLogin) = (player.Id, time.UtcNow);

        // A client asks for the prize only right after the first login, and that request or that login's reply can be lost.
        if (!isNew && await grants.TryWelcome())
            await db.SaveChangesAsync();
        var ticket = await tokens.Issue(TokenPurpose.Ticket, player.Id, Tickets.Lifetime);
        return await preloads.Fill(new(player.Id, isNew, ticket), player, preload ?? new());
    }

    private async Task<string> KeyOf(string provider, string secret) =>
        provider switch
        {
            LoginProviders.Device => Secrets.Hash(secret),
            LoginProviders.GameServices => await tokens.Redeem(TokenPurpose.AuthCode, secret),
            _ => throw new Refusal(
                BackendErrorCode.UnsupportedProvider,
                "This server does not offer that way of logging in."
            ),
        };
}
