/*
 * Keeps sign-in accounts, which are separate from players, and ties one to a player through an
 * Identity row. Create and SignIn give a token that lasts a year, IssueCode turns it into a code
 * that lasts five minutes, and Link, called by a player, redeems the code and stores the tie. The
 * account's key is the subject of both tokens, and so becomes the key of the Identity.
 */
using System.ComponentModel.DataAnnotations;

namespace Krvl.Server;

/// <summary>
/// The capitals in Key make names that differ only in case one account, while Name keeps the case
/// that was typed.
/// </summary>
public sealed class ServiceAccount
{
    /// <summary>The name in capitals.</summary>
    [Key]
    public required string Key { get; init; }
    public required string Name { get; init; }
    public required string PasswordHash { get; init; }
}

/// <summary>The sign-in account service, and the link between one of its accounts and a player.</summary>
[Feature]
public sealed class GameServices(
    Database db,
    Caller caller,
    Transactions transactions,
    Tokens tokens,
    LoginLimits limits
)
{
    private const int ShortestName = 3;
    private const int LongestName = 32;

    private static readonly TimeSpan SignInLifetime = TimeSpan.FromDays(365);
    private static readonly TimeSpan CodeLifetime = TimeSpan.FromMinutes(5);

    /// <summary>
    /// A query that each use narrows further and that runs in the database. Without this filter,
    /// identities of other providers, such as mail, would match too.
    /// </summary>
    private IQueryable<Identity> Links => db.Identities.Where(each => each.Provider == LoginProviders.GameServices);

    [DirectCall(Access = Access.Anyone, Transaction = false)]
    public Task<ServiceSignIn> Create(CreateServiceAccount request)
    {
        limits.CountAttempt();
        // Built before the transaction starts, so that hashing the password does not hold one
        // open.
        var account = new ServiceAccount
        {
            Key = KeyOf(request.Name),
            Name = request.Name.Trim(),
            PasswordHash = Secrets.HashPassword(request.Password),
        };
        return transactions.Run(async () =>
        {
            // Gives a clear refusal; Key is also the primary key, so a second row with it could
            // not be stored.
            if (await db.ServiceAccounts.AnyAsync(each => each.Key == account.Key))
                throw new Refusal(BackendErrorCode.NameTaken, "This account name is taken.");
            db.ServiceAccounts.Add(account);
            return await Admit(account);
        });
    }

    [DirectCall(Access = Access.Anyone, Transaction = false)]
    public async Task<ServiceSignIn> SignIn(SignInToServices request)
    {
        var key = KeyOf(request.Name);
        var account = await db.ServiceAccounts.FindAsync(key);
        // An unknown name goes through the same check as a wrong password and gets the same
        // refusal.
        if (
            !await limits.Check($"services:{key}", account is not null, () =>
                Secrets.Matches(request.Password, account?.PasswordHash)
            )
        )
            throw new Refusal(BackendErrorCode.WrongCredentials, "Wrong account name or password.");
        // The account is not null here, as the check above is relied on to fail without one.
        return await transactions.Run(() => Admit(account!));
    }

    [DirectCall(Access = Access.Anyone)]
    public async Task<IssuedAuthCode> IssueCode(IssueAuthCode request)
    {
        limits.CountAttempt();
        // Checked, while SignOut redeems it, so one sign-in can serve for several codes.
        var signIn = await tokens.Check(TokenPurpose.ServiceSignIn, request.Token);
        return new(await tokens.Issue(TokenPurpose.AuthCode, signIn.Subject, CodeLifetime));
    }

    [DirectCall(Access = Access.Anyone)]
    public Task SignOut(SignOutOfServices request) => tokens.Redeem(TokenPurpose.ServiceSignIn, request.Token);

    [DirectCall]
    public async Task Link(LinkGameServices request)
    {
        var key = await tokens.Redeem(TokenPurpose.AuthCode, request.AuthCode);
        // Fetches both possible conflicts at once: the account's tie to any player, and this
        // player's tie to any account.
        var links = await Links.Where(link => link.Key == key || link.PlayerId == caller.Id).ToListAsync();
        if (links.Any(link => link.PlayerId != caller.Id))
            throw new Refusal(BackendErrorCode.AlreadyLinked, "This account is linked to another player.");
        if (links.Any(link => link.Key != key))
            throw new Refusal(BackendErrorCode.AlreadyLinked, "You are linked to another account.");
        // Past both checks, a row found can only be this same pair, so linking again succeeds and
        // adds nothing.
        if (links.Count == 0)
            db.Identities.Add(
                new()
                {
                    Provider = LoginProviders.GameServices,
                    Key = key,
                    Player = await db.Players.SingleAsync(player => player.Id == caller.Id),
                }
            );
    }

    [DirectCall]
    public async Task Unlink(UnlinkGameServices _)
    {
        // Deletes at once in the database and returns the number of rows, so zero means there was
        // no tie.
        if (await Links.Where(link => link.PlayerId == caller.Id).ExecuteDeleteAsync() == 0)
            throw new Refusal(BackendErrorCode.NoSuchAccount, "No account is linked.");
    }

    private async Task<ServiceSignIn> Admit(ServiceAccount account) =>
        new(account.Name, await tokens.Issue(TokenPurpose.ServiceSignIn, account.Key, SignInLifetime));

    /// <summary>
    /// Create and SignIn both have to use this, or a name typed in another case would miss its
    /// account. Names outside 3 to 32 characters do not pass.
    /// </summary>
    private static string KeyOf(string name) =>
        Valid.Label(name, "account name", LongestName, ShortestName).ToUpperInvariant();
}
