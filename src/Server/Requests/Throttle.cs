namespace Krvl.Server;

/// <summary>Counts attempts for each minute, in this node's memory.</summary>
public sealed class Throttle(TimeProvider time)
{
    private readonly Dictionary<string, int> attempts = [];
    private readonly Lock gate = new();
    private long minute;

    public static Refusal TooFrequent() =>
        new(BackendErrorCode.TooFrequent, "Too many attempts. Try again in a minute.");

    /// <summary>Counts one attempt under the key, and refuses the request when there have been too many.</summary>
    public void Count(string key, int perMinute)
    {
        if (Add(key) > perMinute)
            throw TooFrequent();
    }

    /// <summary>Counts one attempt under the key. Returns the count of this minute.</summary>
    public int Add(string key)
    {
        lock (gate)
        {
            Turn();
            return attempts[key] = attempts.GetValueOrDefault(key) + 1;
        }
    }

    /// <summary>Refuses the request when the key has been counted as often as it may be, without counting it.</summary>
    public void RefuseIfSpent(string key, int perMinute)
    {
        lock (gate)
        {
            Turn();
            if (attempts.GetValueOrDefault(key) >= perMinute)
                throw TooFrequent();
        }
    }

    private void Turn()
    {
        var now = time.UtcNow.Ticks / TimeSpan.TicksPerMinute;
        if (now != minute)
            attempts.Clear();
        minute = now;
    }
}
