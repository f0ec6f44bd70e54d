using System.Globalization;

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
    Adverts adverts,
    Statistics statistics,
    TimeProvider time
)
{
    private const string LastPayKey = "LastDeliveryPay";
    private const string ReceiptsKey = "ClaimReceipts";
    private const string CoinHourKey = "CoinsThisHour";
    private const string LastFindKey = "LastFind";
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

    /// <summary>How long after a find its doubling may be claimed: the card's stay, an advert and some slack.</summary>
    private static readonly TimeSpan DoublingWithin = TimeSpan.FromMinutes(5);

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
    /// Answers with the money paid. Nothing proves a find, so finds are spaced and an hour's are capped. A snowman's find
    /// is counted here, where it is paid. The last find may be paid once more, and its snowman counted again, against an
    /// advert that was issued for it.
    /// </summary>
    [ServerFunction(ScriptFunctions.ClaimCoin)]
    public async Task<MessageReply> ClaimCoin(CoinFind find)
    {
        if (!await calendar.IsRunning(FlagNames.SnowmanEvent))
            return Payroll.Refused;
        var store = values.Hidden(caller.Id);
        var now = time.GetUtcNow().UtcDateTime;
        Find? last = null;
        if (find.doubling)
        {
            last = await store.Load<Find?>(LastFindKey);
            if (last is not { Doubled: false } || now - last.At > DoublingWithin)
                return Payroll.Refused;
            // The hour's count is looked at first, so that an advert is not spent on a doubling that can't be paid.
            if (
                await CoinsThisHour() >= await CoinCap()
                || !await adverts.TryTake(AdvertOffers.CoinDouble)
                || !await TryCountCoinThisHour()
            )
                return Payroll.Refused;
        }
        else if (!await rations.TryTake("Coins", CoinCost, mostSaved: 2 * CoinCost) || !await TryCountCoinThisHour())
            return Payroll.Refused;

        var snowman = last?.Snowman ?? find.snowman;
        await store.Save(LastFindKey, new Find(last?.At ?? now, snowman, Doubled: find.doubling));
        await payroll.Pay(Payouts.ForCoin(Payouts.Coin), find.doubling ? "Found a coin, doubled" : "Found a coin");
        if (snowman)
        {
            await statistics.Add(caller.Id, StatisticNames.SnowmenHit, 1);
            await statistics.Add(caller.Id, StatisticNames.AllTime(StatisticNames.SnowmenHit), 1);
        }
        return new(Payouts.Coin);
    }

    /// <param name="Doubled">Whether an advert has paid it once more already.</param>
    private sealed record Find(DateTime At, bool Snowman, bool Doubled);

    private async Task<int> CoinsThisHour() => (await CoinHourNow()).Coins;

    private async Task<bool> TryCountCoinThisHour()
    {
        var counted = await CoinHourNow();
        if (counted.Coins >= await CoinCap())
            return false;
        await values.Hidden(caller.Id).Save(CoinHourKey, counted with { Coins = counted.Coins + 1 });
        return true;
    }

    private async Task<int> CoinCap() =>
        int.TryParse(await title.Get(FlagNames.CoinsPerHour), CultureInfo.InvariantCulture, out var cap) && cap >= 0
            ? cap
            : Payouts.CoinsPerHour;

    /// <summary>The claims paid in this hour of the clock.</summary>
    private async Task<CoinHour> CoinHourNow()
    {
        var now = time.GetUtcNow().UtcDateTime;
        var hour = new DateTime(now.Year, now.Month, now.Day, now.Hour, 0, 0, DateTimeKind.Utc);
        return await values.Hidden(caller.Id).Load<CoinHour?>(CoinHourKey) is { } last && last.Hour == hour
            ? last
            : new(hour, 0);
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
