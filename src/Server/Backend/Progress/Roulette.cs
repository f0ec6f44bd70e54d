/*
 * Draws a weighted prize and pays it once per player day, by storing the number of the day of the
 * last spin.
 */
namespace Krvl.Server;

/// <summary>The prize wheel: one free spin a day.</summary>
[Feature]
public sealed class Roulette(Caller caller, PlayerCalendar calendar, StoredValues values, Inventories inventories)
{
    private const string LastSpinKey = "RouletteDay";

    [ServerFunction(CloudFunctions.GetRouletteTableMethod, Transaction = false)]
    public static RouletteTable Table() => DailyPrizes.Roulette;

    [ServerFunction(CloudFunctions.SpinRouletteMethod)]
    public async Task<RoulettePosition> Spin(PlayerCalendar.Zone zone)
    {
        var today = await calendar.Today(zone);
        var state = values.Hidden(caller.Id);
        // The calendar gives no number below 1, so the 0 of a player with no stored spin matches
        // no day.
        if (await state.Load<int>(LastSpinKey) == today)
            throw new Refusal(BackendErrorCode.AlreadyRewarded, "The wheel can be spun again tomorrow.");
        await state.Save(LastSpinKey, today);
        var won = Lottery.Draw(DailyPrizes.Roulette.Positions, position => position.Weight);
        await inventories.Pay(caller.Id, won.Prize, "Roulette");
        return won;
    }
}
