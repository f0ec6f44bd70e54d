/*
 * Lets the owner of a mail account replace a forgotten password in three steps. SendLink issues a
 * token for the address and mails a link with it, ShowForm serves the page behind that link, and
 * SetPassword trades the code for the new password. The code is checked only in the last step, so
 * the form is shown whatever the link carries.
 */
using Microsoft.AspNetCore.Http;

namespace Krvl.Server;

/// <summary>Mails a link to a page on which a new password is chosen.</summary>
[Feature]
public sealed class PasswordRecovery(
    Database db,
    Transactions transactions,
    Tokens tokens,
    LoginLimits limits,
    MailOutbox outbox
)
{
    private const string PagePath = "/account/recover";

    /// <summary>
    /// The mail's text says "within an hour", so change both together.
    /// </summary>
    private static readonly TimeSpan LinkLifetime = TimeSpan.FromHours(1);

    [DirectCall(Access = Access.Anyone, Transaction = false)]
    public async Task SendLink(RecoverPassword request)
    {
        var mail = MailLogins.Normalize(request.Mail);
        limits.CountMail(mail);
        // Ends as a sent mail does, so the reply does not tell whether the address has an account.
        if (await db.Identities.FindAsync(Identity.Mail, mail) is null)
            return;
        // The token is stored before the mail is written, and the mail stays outside the
        // transaction, which may run more than once.
        var code = await transactions.Run(() => tokens.Issue(TokenPurpose.PasswordRecovery, mail, LinkLifetime));
        await outbox.Send(
            mail,
            "Your KRVL password",
            $"Choose a new password within an hour:\n{outbox.Link($"{PagePath}?code={code}")}"
        );
    }

    /// <summary>The form posts to its own address, which carries the code.</summary>
    [WebEndpoint("GET", PagePath, Access = Access.Anyone, Transaction = false)]
    public static IResult ShowForm() =>
        Results.Content(
            """
            <!doctype html>
            <title>KRVL</title>
            <form method="post">
              <label>New password <input name="password" type="password" minlength="6" required></label>
              <button>Save</button>
            </form>
            """,
            "text/html"
        );

    [WebEndpoint("POST", PagePath, Access = Access.Anyone, Transaction = false)]
    public async Task<string> SetPassword(WebInput form)
    {
        limits.CountAttempt();
        // Hashing first keeps the slow work out of the transaction, and a password of the wrong
        // length is refused without using up the code.
        var passwordHash = Secrets.HashPassword(form["password"]);
        await transactions.Run(async () =>
        {
            var mail = (await tokens.Check(TokenPurpose.PasswordRecovery, form["code"])).Subject;
            var identity = await db.Identities.SingleAsync(each => each.Provider == Identity.Mail && each.Key == mail);
            identity.PasswordHash = passwordHash;
            // Check leaves the code in place; this removes it along with any other open link for
            // the address.
            await tokens.RevokeAll(TokenPurpose.PasswordRecovery, mail);
            // Tickets are kept under the player's id, not the address; deleting them ends every
            // login made with the old password.
            await tokens.RevokeAll(TokenPurpose.Ticket, identity.PlayerId);
        });
        return "Your password has been changed.";
    }
}
