namespace Krvl.Server;

[PrimaryKey(nameof(PlayerId), nameof(Currency))]
public sealed class Balance
{
    public required string PlayerId { get; init; }
    public required string Currency { get; init; }
    public int Amount { get; set; }
}

/// <summary>The only way in which a balance changes. Each change goes into the ledger with its reason.</summary>
[Feature]
public sealed class Wallets(Database db, Ledger ledger)
{
    private static readonly HotQuery<string, Balance> Saved = new(
        (db, playerId) => db.Balances.AsNoTracking().Where(each => each.PlayerId == playerId)
    );

    private static readonly HotQuery<string, string, Balance> SavedOfCurrency = new(
        (db, playerId, currency) => db.Balances.Where(each => each.PlayerId == playerId && each.Currency == currency)
    );

    /// <summary>Every currency's saved balance.</summary>
    public async Task<Dictionary<string, int>> Balances(string playerId)
    {
        var saved = await Saved.Run(db, playerId);
        return Currencies.All.ToDictionary(
            currency => currency,
            currency => saved.Find(each => each.Currency == currency)?.Amount ?? 0
        );
    }

    /// <summary>Adds the amount, or as much of it as a balance can hold. Returns the new balance.</summary>
    public async Task<int> Credit(string playerId, string currency, int amount, string reason)
    {
        var balance = await Open(playerId, currency);
        return Change(
            balance,
            Math.Min(Valid.Number(amount, "amount", least: 0), int.MaxValue - balance.Amount),
            reason
        );
    }

    public async Task Credit(string playerId, Dictionary<string, uint>? amounts, string reason)
    {
        foreach (var (currency, amount) in amounts ?? [])
            await Credit(playerId, currency, checked((int)amount), reason);
    }

    /// <summary>Takes the amount, or refuses the request when the balance is short. Returns the new balance.</summary>
    public async Task<int> Debit(string playerId, string currency, int amount, string reason)
    {
        var balance = await Open(playerId, currency);
        if (balance.Amount < Valid.Number(amount, "amount", least: 0))
            throw new Refusal(BackendErrorCode.BalanceTooLow, "You cannot afford this.");
        return Change(balance, -amount, reason);
    }

    /// <summary>Empties every player's balance of the currency, as at the end of a season. Returns how many there were.</summary>
    public async Task<int> EmptyAll(string currency, string reason)
    {
        var held = await db.Balances.Where(each => each.Currency == currency && each.Amount > 0).ToListAsync();
        held.ForEach(balance => Change(balance, -balance.Amount, reason));
        return held.Count;
    }

    private async Task<Balance> Open(string playerId, string currency)
    {
        if (!Currencies.All.Contains(currency))
            throw Refusal.NotFound("currency");
        return db.Balances.Local.FindEntryUntyped([playerId, currency])?.Entity
            ?? (await SavedOfCurrency.Run(db, playerId, currency)).SingleOrDefault()
            ?? db.Balances.Add(new() { PlayerId = playerId, Currency = currency }).Entity;
    }

    private int Change(Balance balance, int change, string reason)
    {
        if (change != 0)
            ledger.Record(balance.PlayerId, balance.Currency, change, reason);
        return balance.Amount += change;
    }
}
