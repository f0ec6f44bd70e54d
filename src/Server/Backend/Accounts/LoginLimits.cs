namespace Krvl.Server;

/// <summary>
/// Slows down whoever guesses passwords or makes accounts in bulk. A wrong password counts against its sender, so that
/// a guesser does not lock the owner out; only a crowd of senders, together on every node, closes the account a while.
/// </summary>
[Feature]
public sealed class LoginLimits(
    Throttle throttle,
    Caller caller,
    ServerOptions options,
    Rations rations,
    StoredValues values,
    Transactions transactions
)
{
    /// <summary>For one account from one network address, on each node.</summary>
    private const int FailuresPerMinute = 10;

    /// <summary>For one account from anywhere, on all nodes together.</summary>
    private const int FailuresPerHour = 100;

    /// <summary>Mails with recovery links to one address, on each node.</summary>
    private const int MailsPerMinute = 10;

    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);
    private static readonly TimeSpan FailureCost = Hour / FailuresPerHour;

    private bool counted;

    /// <summary>Counts an attempt from the caller's network address, whatever its outcome.</summary>
    public void CountAttempt()
    {
        // A transaction that is run again is still one attempt.
        if (counted)
            return;
        counted = true;
        throttle.Count($"login from {caller.NetworkAddress}", options.LoginsPerMinute);
    }

    /// <summary>Counts a mail sent to the address, which no one may be flooded with.</summary>
    public void CountMail(string mail)
    {
        CountAttempt();
        throttle.Count($"mail to {mail}", MailsPerMinute);
    }

    /// <summary>
    /// Checks a password of the account, unless it has failed too often; a failure is counted. Only an account that
    /// exists is counted in the database, so that guesses at made-up names cost it nothing.
    /// </summary>
    /// <remarks>It writes a failure in a transaction of its own, so the caller must not be running one.</remarks>
    /// <param name="account">What the password opens, as "kind:key".</param>
    public async Task<bool> Check(string account, bool exists, Func<bool> matches)
    {
        CountAttempt();
        var (sender, shared) = ($"failed {account} from {caller.NetworkAddress}", values.Shared);
        var name = $"LoginFailures:{account}";
        throttle.RefuseIfSpent(sender, FailuresPerMinute);
        if (exists && !await rations.Has(shared, name, FailureCost, Hour))
            throw Throttle.TooFrequent();
        if (matches())
            return true;
        throttle.Add(sender);
        if (exists)
            await transactions.Run(() => rations.TryTake(shared, name, FailureCost, Hour));
        return false;
    }
}
