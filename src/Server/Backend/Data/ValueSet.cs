namespace Krvl.Server;

/// <summary>One owner's texts in one area, by key.</summary>
public readonly struct ValueSet(Database db, string owner, ValueArea area)
{
    private const int MostClientKeys = 50;
    private const int LongestClientKey = 64;
    private const int LongestClientValue = 4096;

    public async Task<string?> Get(string key) => (await Find(key))?.Value;

    /// <param name="isPublic">Whether other players may read it, in an area that clients can read at all.</param>
    public async Task Set(string key, string value, bool isPublic = false)
    {
        var stored = await Find(key)
            ?? db.Values.Add(
                new()
                {
                    Owner = owner,
                    Area = area,
                    Key = key,
                }
            ).Entity;
        (stored.Value, stored.IsPublic) = (value, isPublic);
    }

    /// <summary>Sets a key and value that a client chose, within bounds.</summary>
    public async Task SetBounded(string key, string value, bool isPublic)
    {
        Valid.Text(key, "key", LongestClientKey);
        Valid.Text(value, "value", LongestClientValue, shortest: 0);
        if (await Find(key) is null && await Rows().CountAsync() >= MostClientKeys)
            throw new Refusal(BackendErrorCode.TooLarge, $"No more than {MostClientKeys} keys can be stored.");
        await Set(key, value, isPublic);
    }

    public async Task Remove(string key)
    {
        if (await Find(key) is not { } stored)
            return;
        db.Values.Remove(stored);
        await db.SaveChangesAsync();
    }

    /// <summary>What was saved under the key as JSON; the type's default when nothing was.</summary>
    public async Task<T?> Load<T>(string key) => await Get(key) is { } json ? WireJson.Read<T>(json) : default;

    public Task Save<T>(string key, T value) => Set(key, WireJson.Write(value));

    /// <summary>The saved values, or those of them under the given keys.</summary>
    public async Task<Dictionary<string, string>> List(string[]? keys = null, bool publicOnly = false)
    {
        var rows = await Rows().AsNoTracking().ToListAsync();
        return rows.Where(row => (row.IsPublic || !publicOnly) && (keys is null or [] || keys.Contains(row.Key)))
            .ToDictionary(row => row.Key, row => row.Value);
    }

    public Task Clear() => Rows().ExecuteDeleteAsync();

    private ValueTask<StoredValue?> Find(string key) => db.Values.FindAsync(owner, area, key);

    private IQueryable<StoredValue> Rows()
    {
        var (ofOwner, inArea) = (owner, area);
        return db.Values.Where(row => row.Owner == ofOwner && row.Area == inArea);
    }
}
