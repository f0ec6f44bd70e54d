/*
 * Tracks the last visit as a day in the cycle, its time and whether it was doubled. CheckIn pays
 * the next day and replaces the visit; Double pays the same day again and only sets its mark. Both
 * answer 0 when nothing is due, and otherwise the number of the day that was paid.
 */
namespace Krvl.Server;

/// <summary>
/// The garage's check-in calendar: a prize a day for days in a row, which an advert doubles once. A day missed starts
/// the row again.
/// </summary>
[Feature]
public sealed class DailyCheckIn(
    Caller caller,
    Adverts adverts,
    Wallets wallets,
    Inventories inventories,
    StoredValues values,
    TimeProvider time
)
{
    private const string Key = "CheckIn";
    private const int NotDue = 0;

    [ServerFunction(ScriptFunctions.CheckIn)]
    public async Task<MessageReply> CheckIn()
    {
        var now = time.UtcNow;
        var last = await values.Hidden(caller.Id).Load<Visit>(Key);
        if (last is not null && now < last.At + DailyPrizes.CheckInSpacing)
            return new(NotDue);
        // Within the grace period the cycle moves on and wraps, so with 7 days, day 3 leads to 4
        // and day 7 to 1. Later, or on a first visit, it is day 1.
        var day =
            last is not null && now < last.At + DailyPrizes.CheckInGrace ? last.Day % DailyPrizes.CheckIn.Count + 1 : 1;
        await Pay(day, "Checked in");
        await Save(new(day, now, Doubled: false));
        await values
            .ReadOnly(caller.Id)
            .Set(AccountKeys.NextCheckIn, UnixTime.Text(new(now + DailyPrizes.CheckInSpacing, TimeSpan.Zero)));
        return new(day);
    }

    /// <summary>Pays today's prize again for an advert, once, unless it is an item.</summary>
    [ServerFunction(ScriptFunctions.DoubleCheckIn)]
    public async Task<MessageReply> Double()
    {
        var last = await values.Hidden(caller.Id).Load<Visit>(Key);
        // Doubling closes when the next check-in opens. The advert is tested last so that no other
        // refusal spends it.
        if (
            last is null
            || last.Doubled
            || time.UtcNow >= last.At + DailyPrizes.CheckInSpacing
            || !DailyPrizes.CanDouble(DailyPrizes.CheckInDay(last.Day))
            || !await adverts.TryTake(AdvertOffers.DailyPrizeDouble)
        )
            return new(NotDue);
        await Pay(last.Day, "Doubled the check-in");
        await Save(last with { Doubled = true });
        return new(last.Day);
    }

    private async Task Pay(int day, string reason)
    {
        var prize = DailyPrizes.CheckInDay(day);
        // An item does not end the method: the payout's money and gold are credited as well.
        if (prize.ItemId is { } itemId)
            await inventories.Give(caller.Id, itemId, reason);
        await wallets.Credit(caller.Id, Currencies.Money, prize.Payout.Money, reason);
        await wallets.Credit(caller.Id, Currencies.Gold, prize.Payout.Gold, reason);
    }

    private Task Save(Visit visit) => values.Hidden(caller.Id).Save(Key, visit);

    private sealed record Visit(int Day, DateTime At, bool Doubled);
}
