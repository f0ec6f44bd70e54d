namespace Krvl.Server;

/// <summary>
/// The prizes of the delivery boards. Once a week is over, the server pays each place of its table once, to the
/// week's ranking as it stands then: a player banned by that time is left out, and those behind move up. It does so
/// whether or not anybody looks at a board, and tells each player what they were paid the next time they open the
/// boards. A new week starts the boards afresh and touches nothing else, so a block lasts as long as it was given.
/// </summary>
[Feature]
public sealed class WeeklyPrizes(Database db, Caller caller, StoredValues values, Wallets wallets, TimeProvider time)
{
    /// <summary>The shared value that holds the number of the last week whose prizes were paid.</summary>
    private const string PaidThroughKey = "BoardPrizesPaidThrough";

    /// <summary>A player's hidden value that holds what they were paid and have not been told.</summary>
    private const string UntoldKey = "BoardPrizesUntold";

    /// <summary>Pays every week that has ended since the last one paid, and returns how many places were paid.</summary>
    public async Task<int> PayEndedWeeks()
    {
        var running = Period.Week.NumberAt(time.UtcNow);
        // A new server starts with last week, in which nobody has delivered yet.
        var paidThrough = await values.Shared.Load<int?>(PaidThroughKey) ?? running - 2;
        if (paidThrough >= running - 1)
            return 0;
        var paid = 0;
        for (var week = paidThrough + 1; week < running; week++)
            paid += await Pay(week, running - week);
        await values.Shared.Save(PaidThroughKey, running - 1);
        return paid;
    }

    /// <summary>What the server has paid the caller since they were last told, which they are told now.</summary>
    [ServerFunction(CloudFunctions.ClaimBoardPrizesMethod)]
    public async Task<BoardPrizesPaid> Untold()
    {
        await PayEndedWeeks();
        var untold = values.Hidden(caller.Id);
        var paid = await untold.Load<List<BoardPrizePaid>>(UntoldKey) ?? [];
        if (paid.Count > 0)
            await untold.Remove(UntoldKey);
        return new(paid);
    }

    private async Task<int> Pay(int week, int weeksAgo)
    {
        var paid = 0;
        foreach (var board in BoardPrizes.Boards)
        {
            var table = BoardPrizes.Of(board);
            var best = await Board.Of(db, board, time.UtcNow, ofClans: false, weeksAgo).Stretch(0, table.Count);
            foreach (var (place, row) in best.Index())
            {
                // The mark that a place once left when its player claimed it, so that no place is paid twice.
                var player = values.Hidden(row.Owner);
                var mark = $"Cooldown:BoardPrize {board} {week}";
                if (await player.Get(mark) is not null)
                    continue;
                await player.Save(mark, DateTime.MaxValue);
                var reason = $"Place {place + 1} on the board {board} in week {week}";
                await wallets.Credit(row.Owner, Currencies.Money, table[place].Money, reason);
                await wallets.Credit(row.Owner, Currencies.Gold, table[place].Gold, reason);
                var untold = await player.Load<List<BoardPrizePaid>>(UntoldKey) ?? [];
                await player.Save(UntoldKey, (List<BoardPrizePaid>)[.. untold, new(board, place, table[place])]);
                paid++;
            }
        }
        return paid;
    }
}
