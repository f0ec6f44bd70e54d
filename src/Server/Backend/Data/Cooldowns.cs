namespace Krvl.Server;

/// <summary>Things that the caller may do only so often, or only once.</summary>
[Feature]
public sealed class Cooldowns(StoredValues values, Caller caller, TimeProvider time)
{
    /// <summary>When the named cool-down ends; null when it is not running.</summary>
    public async Task<DateTime?> EndOf(string name) =>
        await values.Hidden(caller.Id).Load<DateTime?>(Key(name)) is { } end && end > time.UtcNow ? end : null;

    /// <summary>Starts the cool-down, unless it is still running: then the answer is false.</summary>
    public Task<bool> TryStart(string name, TimeSpan length) => TryBlockUntil(name, time.UtcNow + length);

    /// <summary>True the first time that this player asks, and never again.</summary>
    public Task<bool> TryOnce(string name) => TryBlockUntil(name, DateTime.MaxValue);

    private async Task<bool> TryBlockUntil(string name, DateTime end)
    {
        if (await EndOf(name) is not null)
            return false;
        await values.Hidden(caller.Id).Save(Key(name), end);
        return true;
    }

    private static string Key(string name) => $"Cooldown:{name}";
}
