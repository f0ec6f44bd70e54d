namespace Krvl.Server;

/// <summary>
/// Things that the caller may have at a steady rate, with some saved up. A ration is kept as time: each helping costs
/// some, and it comes back as time passes.
/// </summary>
[Feature]
public sealed class Rations(StoredValues values, Caller caller, TimeProvider time)
{
    /// <summary>Takes a helping, unless the ration is short of it: then the answer is false.</summary>
    public async Task<bool> TryTake(string name, TimeSpan cost, TimeSpan mostSaved)
    {
        var (store, key, now) = (values.Hidden(caller.Id), $"Ration:{name}", time.UtcNow);
        var usedUntil = await store.Load<DateTime?>(key) is { } used && used > now - mostSaved ? used : now - mostSaved;
        if (usedUntil + cost > now)
            return false;
        await store.Save(key, usedUntil + cost);
        return true;
    }
}
