namespace Krvl.Server;

/// <summary>Counts attempts for each minute, in this node's memory.</summary>
public sealed class Throttle(TimeProvider time)
{
    private readonly Dictionary<string, int> attempts = [];
    private readonly Lock gate = new();
    private long minute;

    /// <summary>Counts one attempt under the key, and refuses the request when there have been too many.</summary>
    public void Count(string key, int perMinute)
    {
        lock (gate)
        {
            var now = time.UtcNow.Ticks / TimeSpan.TicksPerMinute;
            if (now != minute)
                attempts.Clear();
            minute = now;
            attempts[key] = attempts.GetValueOrDefault(key) + 1;
            if (attempts[key] > perMinute)
                throw new Refusal(BackendErrorCode.TooFrequent, "Too many attempts. Try again in a minute.");
        }
    }
}
