namespace Krvl.Server;

/// <summary>
/// Money earned by driving. The server runs no physics and can't see a delivery, so it bounds what a claim may be, how
/// often one may come, and how much may be earned over time: far above honest play, far below a script's wishes. A tag
/// chase claims the same way with its match's token, and is paid by the match record (<see cref="MatchPay"/>).
/// </summary>
[Feature]
public sealed class PlayEarnings(
    Caller caller,
    Payroll payroll,
    Cooldowns cooldowns,
    Rations rations,
    StoredValues values,
    TitleData title,
    MatchPay matches,
    EventCalendar calendar,
    TimeProvider time
)
{
    private const string LastPayKey = "LastDeliveryPay";
    private const string ReceiptsKey = "ClaimReceipts";
    private const string CoinHourKey = "CoinsThisHour";
    private const int MostMoneyPerSecond = 200;

    /// <summary>About ninety loads of the largest truck.</summary>
    private const double MostMoneyPerDay = 1_000_000;
    private const double MostClaimsPerDay = 300;

    /// <summary>A day's claims at the most, so that a claim which a game could still be holding is known.</summary>
    private const int KeptReceipts = (int)MostClaimsPerDay;

    /// <summary>Shorter than the game's own spacing, so that a delayed request doesn't cost the next one its pay.</summary>
    private static readonly TimeSpan ClaimSpacing = TimeSpan.FromSeconds(4);

    /// <summary>Even a tiny claim uses this much of the ration, since each brings a VIP gold.</summary>
    private static readonly TimeSpan LeastCost = TimeSpan.FromSeconds(45);
    private static readonly TimeSpan MostSaved = TimeSpan.FromMinutes(20);
    private static readonly TimeSpan CoinCost = TimeSpan.FromSeconds(30);

    [ServerFunction(ScriptFunctions.ClaimEarnings, ScriptFunctions.ClaimCargoEarnings)]
    public async Task<ClaimReply> ClaimPay(Claim claim)
    {
        if (claim.match is { } match)
            return await matches.Chase(match);
        var store = values.Hidden(caller.Id);
        var receipts = await store.Load<List<Receipt>>(ReceiptsKey) ?? [];
        if (claim.id is not null && receipts.Find(receipt => receipt.Id == claim.id) is { } known)
            return known.Reply with { isRepeat = true };
        if (claim.rew is <= 0 or > Payouts.LargestDelivery || !await IsDue(claim.rew))
            return ClaimReply.Refused;

        await store.Save(LastPayKey, claim.rew);
        var reply = await payroll.PayClaim(claim.rew, await title.IsOn(FlagNames.MoneyEvent), "Earned in play");
        if (claim.id is { } id)
            await store.Save(ReceiptsKey, receipts.TakeLast(KeptReceipts - 1).Append(new(id, reply)).ToList());
        return reply;
    }

    /// <summary>
    /// Answers with the money paid. A find may be claimed twice in a row, the second time for an advert. Nothing proves
    /// a find, so finds are spaced and an hour's are capped.
    /// </summary>
    [ServerFunction(ScriptFunctions.ClaimCoin)]
    public async Task<MessageReply> ClaimCoin()
    {
        if (
            !await calendar.IsRunning(FlagNames.SnowmanEvent)
            || !await rations.TryTake("Coins", CoinCost, mostSaved: 2 * CoinCost)
            || !await TryCountCoinThisHour()
        )
            return Payroll.Refused;
        await payroll.Pay(Payouts.ForCoin(Payouts.Coin), "Found a coin");
        return new(Payouts.Coin);
    }

    private async Task<bool> TryCountCoinThisHour()
    {
        var store = values.Hidden(caller.Id);
        var now = time.GetUtcNow().UtcDateTime;
        var hour = new DateTime(now.Year, now.Month, now.Day, now.Hour, 0, 0, DateTimeKind.Utc);
        var counted = await store.Load<CoinHour?>(CoinHourKey) is { } last && last.Hour == hour ? last : new(hour, 0);
        if (counted.Coins >= Payouts.CoinsPerHour)
            return false;
        await store.Save(CoinHourKey, counted with { Coins = counted.Coins + 1 });
        return true;
    }

    private sealed record CoinHour(DateTime Hour, int Coins);

    /// <summary>Whether the amount is half of the last pay, without taking it.</summary>
    public async Task<bool> IsBonus(int amount) =>
        amount > 0 && amount == await values.Hidden(caller.Id).Load<int>(LastPayKey) / 2;

    /// <summary>Whether the amount is half of the last pay, which an advert may add once.</summary>
    public async Task<bool> TryTakeBonus(int amount)
    {
        var store = values.Hidden(caller.Id);
        if (amount != await store.Load<int>(LastPayKey) / 2)
            return false;
        await store.Save(LastPayKey, 0);
        return true;
    }

    private async Task<bool> IsDue(int amount)
    {
        var cost = TimeSpan.FromSeconds(Math.Max(amount / MostMoneyPerSecond, LeastCost.TotalSeconds));
        var shareOfDay = Math.Max(amount / MostMoneyPerDay, 1 / MostClaimsPerDay);
        return await cooldowns.TryStart("Earnings", ClaimSpacing)
            && await rations.TryTake("Earnings", cost, MostSaved)
            && await rations.TryTake("DailyEarnings", TimeSpan.FromDays(shareOfDay), mostSaved: TimeSpan.FromDays(1));
    }

    private sealed record Receipt(Guid Id, ClaimReply Reply);
}
