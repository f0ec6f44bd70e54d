namespace Krvl.Server;

/// <summary>
/// Things that the caller may have at a steady rate, with some saved up. A ration is kept as time: each helping costs
/// some, and it comes back as time passes.
/// </summary>
[Feature]
public sealed class Rations(StoredValues values, Caller caller, TimeProvider time)
{
    /// <summary>Takes a helping, unless the ration is short of it: then the answer is false.</summary>
    public Task<bool> TryTake(string name, TimeSpan cost, TimeSpan mostSaved) =>
        TryTake(values.Hidden(caller.Id), name, cost, mostSaved);

    /// <summary>Takes a helping of a ration that belongs to something other than the caller, such as an account.</summary>
    public async Task<bool> TryTake(ValueSet store, string name, TimeSpan cost, TimeSpan mostSaved)
    {
        var usedUntil = await UsedUntil(store, name, mostSaved);
        if (usedUntil + cost > time.UtcNow)
            return false;
        await store.Save(Key(name), usedUntil + cost);
        return true;
    }

    /// <summary>Whether a helping is left, without taking it.</summary>
    public async Task<bool> Has(ValueSet store, string name, TimeSpan cost, TimeSpan mostSaved) =>
        await UsedUntil(store, name, mostSaved) + cost <= time.UtcNow;

    private async Task<DateTime> UsedUntil(ValueSet store, string name, TimeSpan mostSaved)
    {
        var oldest = time.UtcNow - mostSaved;
        return await store.Load<DateTime?>(Key(name)) is { } used && used > oldest ? used : oldest;
    }

    private static string Key(string name) => $"Ration:{name}";
}
