/*
 * Sells two cases, each with its own drops, currency and price. Both go through Open, which
 * charges, draws by weight and gives gold, an item, or compensation for a unique item already
 * owned. The dollar case is first counted against a daily limit, and its counter is added to the
 * reply.
 */
namespace Krvl.Server;

/// <summary>The garage's two cases: the price is charged, a prize drawn by the shared table, and given.</summary>
[Feature]
public sealed class LootCases(
    Caller caller,
    Wallets wallets,
    Inventories inventories,
    StoredValues values,
    TimeProvider time
)
{
    [ServerFunction(ScriptFunctions.OpenDollarCase)]
    public async Task<CaseReply> OpenDollar()
    {
        // Counting comes first, so that at the limit the refusal is thrown before any money is
        // taken.
        var openings = await CountOpening(DropTables.DollarCase);
        return await Open(DropTables.DollarCase, "Opened the dollar case") with { openings = openings };
    }

    [ServerFunction(ScriptFunctions.OpenGoldCase)]
    public Task<CaseReply> OpenGold() => Open(DropTables.GoldCase, "Opened the gold case");

    private async Task<CaseReply> Open(LootCase lootCase, string reason)
    {
        await wallets.Debit(caller.Id, lootCase.Currency, lootCase.Price, reason);
        var drop = Lottery.Draw(lootCase.Drops, each => each.Weight);
        // The reply starts with nothing given; each branch below fills in only what it pays.
        var reply = new CaseReply([], 0, default, (int)drop.Rarity, null, drop.ItemId);
        if (drop.ItemId is not { } itemId)
        {
            await wallets.Credit(caller.Id, Currencies.Gold, drop.GoldAmount, reason);
            return reply with { gold = drop.GoldAmount };
        }
        // Only a unique item can count as a duplicate; other items are given again even if owned.
        if (Inventories.IsUnique(Catalogues.Entry(itemId)) && await inventories.Owns(caller.Id, itemId))
        {
            await wallets.Credit(caller.Id, Currencies.Money, drop.Duplicate.Money, reason);
            await wallets.Credit(caller.Id, Currencies.Gold, drop.Duplicate.Gold, reason);
            return reply with { duplicate = drop.Duplicate };
        }
        var given = await inventories.Give(caller.Id, itemId, reason);
        return reply with
        {
            ItemGrantResults = given.ConvertAll(item => new GrantedItemInstance(item.ToOwned(), caller.Id)),
        };
    }

    /// <summary>Counts an opening against today's limit, which the game reads to show what is left.</summary>
    private async Task<CaseOpenings> CountOpening(LootCase lootCase)
    {
        var store = values.ReadOnly(caller.Id);
        var today = new DateTimeOffset(time.UtcNow.Date, TimeSpan.Zero);
        var day = UnixTime.Text(today);
        var counted = await store.Load<CaseOpenings>(AccountKeys.CasesOpened);
        // A count from another day is ignored, which is how the limit resets. With a limit of 3, a
        // stored 2 lets this opening through as the third, and the next is refused.
        var uses = counted?.LastResetDate == day ? counted.UsesToday : 0;
        if (uses >= lootCase.DailyLimit)
            throw Refusal.AgainstRules($"The {lootCase.Name} case opens {lootCase.DailyLimit} times a day.");
        var openings = new CaseOpenings(day, uses + 1);
        await store.Save(AccountKeys.CasesOpened, openings);
        return openings;
    }
}
