namespace Krvl.Server;

/// <summary>Slows down whoever guesses secrets or makes accounts in bulk.</summary>
[Feature]
public sealed class LoginLimits(Throttle throttle, Caller caller, ServerOptions options)
{
    private const int AttemptsPerAccount = 10;

    private bool counted;

    /// <param name="account">The account that a password is tried for, which has a much lower limit of its own.</param>
    public void CountAttempt(string? account = null)
    {
        // A transaction that is run again is still one attempt.
        if (counted)
            return;
        counted = true;
        throttle.Count($"login from {caller.NetworkAddress}", options.LoginsPerMinute);
        if (account is not null)
            throttle.Count($"login to {account}", AttemptsPerAccount);
    }
}
