/*
 * Pays one prize per player day and moves along the prize list while the days follow each other.
 * Read works out which index is due from the last collected day, and Collect pays that index and
 * stores it with today's number. Reset rewinds or deletes that stored pair.
 */
namespace Krvl.Server;

/// <summary>A prize for each day in a row on which the player collects it.</summary>
[Feature]
public sealed class DailyBonus(Caller caller, PlayerCalendar calendar, StoredValues values, Inventories inventories)
{
    private const string Key = "DailyBonus";

    /// <summary>The last prize that was collected.</summary>
    private sealed record Collected(int Day, int Index);

    private ValueSet State => values.Hidden(caller.Id);

    [ServerFunction(CloudFunctions.GetDailyBonusMethod)]
    public async Task<DailyBonusResultData> Read(PlayerCalendar.Zone zone)
    {
        var today = await calendar.Today(zone);
        var last = await State.Load<Collected>(Key);
        // A day already collected shows its own index and the day after shows the next. A gap, or
        // no record (which makes the difference null), falls to 0. With 7 prizes, index 6 is
        // followed by 0.
        var index = (today - last?.Day) switch
        {
            0 => last!.Index,
            1 => (last!.Index + 1) % DailyPrizes.Bonus.DaliyPrizes.Count,
            _ => 0,
        };
        return new()
        {
            CurrentDailyIndex = index,
            Picked = last?.Day == today,
            DailyData = DailyPrizes.Bonus,
        };
    }

    [ServerFunction(CloudFunctions.CollectDailyBonusMethod)]
    public async Task<PrizeObject> Collect(PlayerCalendar.Zone zone)
    {
        var row = await Read(zone);
        if (row.Picked)
            throw Refusal.AlreadyRewarded();
        var prize = DailyPrizes.Bonus.DaliyPrizes[row.CurrentDailyIndex];
        await State.Save(Key, new Collected(await calendar.Today(zone), row.CurrentDailyIndex));
        await inventories.Pay(caller.Id, prize, "Daily bonus");
        return prize;
    }

    /// <summary>Goes back to the first day. A prize that was collected today counts as that day's.</summary>
    [ServerFunction(CloudFunctions.ResetDailyBonusMethod)]
    public async Task Reset(PlayerCalendar.Zone zone)
    {
        // Today's record must stay, since removing it would make a prize due again today.
        var today = await calendar.Today(zone);
        if ((await State.Load<Collected>(Key))?.Day == today)
            await State.Save(Key, new Collected(today, 0));
        else
            await State.Remove(Key);
    }
}
