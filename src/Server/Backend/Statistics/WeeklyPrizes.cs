namespace Krvl.Server;

/// <summary>
/// The prizes of the delivery boards. A week's places are final once it is over, and each is paid once, whenever its
/// player next asks: to the week's ranking as it stands then, so that a player banned meanwhile is left out, and the
/// next one moves up. A new week starts the boards afresh and touches nothing else.
/// </summary>
[Feature]
public sealed class WeeklyPrizes(Database db, Caller caller, TimeProvider time, Cooldowns cooldowns, Payroll payroll)
{
    [ServerFunction(CloudFunctions.ClaimBoardPrizesMethod)]
    public async Task<BoardPrizesPaid> Claim()
    {
        var now = time.UtcNow;
        var lastWeek = Period.Week.NumberAt(now) - 1;
        List<BoardPrizePaid> paid = [];
        foreach (var board in BoardPrizes.Boards)
        {
            var table = BoardPrizes.Of(board);
            var best = await Board.Of(db, board, now, ofClans: false, periodsAgo: 1).Stretch(0, table.Count);
            var place = best.FindIndex(row => row.Owner == caller.Id);
            if (place < 0 || !await cooldowns.TryOnce($"BoardPrize {board} {lastWeek}"))
                continue;
            await payroll.Pay(table[place], $"Place {place + 1} on the board {board}");
            paid.Add(new(board, place, table[place]));
        }
        return new(paid);
    }
}
