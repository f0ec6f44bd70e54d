/*
 * Opens accounts by mail address and password on top of Logins, which stores the identity and
 * issues the ticket. Both entry points bring the address to the form under which it is keyed. They
 * run outside a transaction, so the slow password hashing and the failure count of LoginLimits
 * stay out of the one they start for the rest.
 */
using System.Net.Mail;

namespace Krvl.Server;

/// <summary>Accounts that are opened with a mail address and a password.</summary>
[Feature]
public sealed class MailLogins(
    Database db,
    Transactions transactions,
    Logins logins,
    LoginLimits limits,
    Profiles profiles
)
{
    private const int LongestAddress = 254;

    [DirectCall(Access = Access.Anyone, Transaction = false)]
    public Task<LoginReply> Register(RegisterWithMail request)
    {
        limits.CountAttempt();
        var (mail, passwordHash) = (Normalize(request.Mail), Secrets.HashPassword(request.Password));
        return transactions.Run(async () =>
        {
            // Should two registrations both pass this check, the primary key of Identity still
            // lets only one be stored.
            if (await logins.FindPlayer(Identity.Mail, mail) is not null)
                throw new Refusal(BackendErrorCode.NameTaken, "This mail address already has an account.");
            var player = await logins.Create(Identity.Mail, mail, passwordHash);
            if (!string.IsNullOrEmpty(request.DisplayName))
                await profiles.Rename(player, request.DisplayName);
            return await logins.Enter(player, isNew: true, preload: null);
        });
    }

    [DirectCall(Access = Access.Anyone, Transaction = false)]
    public async Task<LoginReply> LogIn(LogInWithMail login)
    {
        var mail = Normalize(login.Mail);
        var identity = await db.Identities.FindAsync(Identity.Mail, mail);
        // An unknown address takes the same path with a null hash, which never matches, so
        // identity is not null further down.
        if (
            !await limits.Check($"mail:{mail}", identity is not null, () =>
                Secrets.Matches(login.Password, identity?.PasswordHash)
            )
        )
            throw new Refusal(BackendErrorCode.WrongCredentials, "Wrong mail address or password.");
        return await transactions.Run(async () =>
            await logins.Enter(await profiles.Find(identity!.PlayerId), isNew: false, login.Preload)
        );
    }

    public static string Normalize(string mail)
    {
        var plain = Valid.Label(mail, "mail address", LongestAddress).ToLowerInvariant();
        return MailAddress.TryCreate(plain, out var address) && address.Address == plain
            ? plain
            : throw Refusal.Malformed("This is not a mail address.");
    }
}
