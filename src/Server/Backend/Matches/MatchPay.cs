namespace Krvl.Server;

/// <summary>
/// What the match modes pay, by the rooms server's record of the match (<see cref="MatchClaims"/>), and the
/// statistics, prizes and daily tasks that a place brings. The game's place, field and VIP flag are not read.
/// </summary>
[Feature]
public sealed class MatchPay(
    Caller caller,
    MatchClaims claims,
    Payroll payroll,
    Rations rations,
    Statistics statistics,
    Inventories inventories,
    DailyTasks tasks,
    TitleData title
)
{
    /// <summary>A long day of winning races: about fifty wins in full rooms.</summary>
    private const double MostMoneyPerDay = 300_000;

    [ServerFunction(ScriptFunctions.ClaimRacePay)]
    public async Task<MatchReply> Race(PlaceClaim claim)
    {
        var statement = claims.Open(claim.match, MatchKinds.Race);
        if (await claims.Find(statement) is { } paid)
            return paid.Reply with { isRepeat = true };
        if (statement.Moment != MatchMoment.Finished)
            throw Refusal.AgainstRules("Only a finish is paid in the race.");
        var raceSeconds = statement.Seconds - MatchPayouts.RaceLeadIn;
        if (raceSeconds < MatchPayouts.FastestRace)
            throw Refusal.AgainstRules("No car finishes the course that fast.");
        var place = statement.Before + 1;
        var amount = MatchPayouts.ForRace(place, statement.Starters);
        if (amount == 0)
            throw Refusal.AgainstRules("A race of so few players pays nothing.");

        var reply = await Pay(amount, $"Race, place {place} of {statement.Starters}");
        await Count(
            StatisticNames.RaceBestTime,
            -Math.Min((int)raceSeconds, -StatisticRule.Named(StatisticNames.RaceBestTime).Lowest)
        );
        if (place == 1)
            await Win();
        await claims.Keep(new(statement.Match, statement.Sealed, reply));
        return reply;
    }

    /// <summary>
    /// Survival pays by the place that the order of the falls gives: behind all who still play, and the last one left
    /// first. A fall soon after the cars are let go is paid nothing.
    /// </summary>
    [ServerFunction(ScriptFunctions.ClaimSurvivalPay)]
    public async Task<MatchReply> Survival(PlaceClaim claim)
    {
        var statement = claims.Open(claim.match, MatchKinds.Survival);
        if (await claims.Find(statement) is { } paid)
            return paid.Reply with { isRepeat = true };
        var place = statement switch
        {
            { Moment: MatchMoment.Finished, StillIn: 0 } => 1,
            { Moment: MatchMoment.Out }
                when statement.Seconds - MatchPayouts.SurvivalLeadIn >= MatchPayouts.ShortestSurvival =>
                statement.StillIn + 1,
            _ => throw Refusal.AgainstRules("That survival match has paid nothing."),
        };
        var amount = MatchPayouts.ForSurvival(place, statement.Starters);
        if (amount == 0)
            throw Refusal.AgainstRules("A survival match of so few players pays nothing.");
        var reply = await Pay(amount, $"Survival, place {place} of {statement.Starters}");
        await claims.Keep(new(statement.Match, statement.Sealed, reply));
        return reply;
    }

    /// <summary>As much again as the race paid, once, and never more than the game says it was paid.</summary>
    [ServerFunction(ScriptFunctions.DoubleRacePay)]
    public Task<MatchReply> DoubleRace(DoubleClaim claim) => Double(claim, MatchKinds.Race);

    /// <inheritdoc cref="DoubleRace"/>
    [ServerFunction(ScriptFunctions.DoubleSurvivalPay)]
    public Task<MatchReply> DoubleSurvival(DoubleClaim claim) => Double(claim, MatchKinds.Survival);

    /// <summary>
    /// The tag chase pays by the number of players who went out before. A player is out only once they have been "it"
    /// for their budget, so one who says so sooner is neither paid nor counted for those after; the last one left wins
    /// once somebody else went out or their own budget is nearly spent.
    /// </summary>
    public async Task<ClaimReply> Chase(string token)
    {
        var statement = claims.Open(token, MatchKinds.TagChase);
        if (await claims.Find(statement) is { } paid)
            return new(paid.Reply.messageValue == 0 ? 0 : (int)ClaimOutcome.Paid, paid.Reply.paid, isRepeat: true);
        var outsBefore = statement.OutsBefore.Count(seconds => seconds >= MatchPayouts.ShortestTimeAsIt);
        var hasSpentBudget = statement.ItSeconds >= MatchPayouts.ShortestTimeAsIt;
        var isWin = statement is { Moment: MatchMoment.Finished, StillIn: 0 };
        if (!(isWin ? outsBefore > 0 || hasSpentBudget : statement.Moment == MatchMoment.Out && hasSpentBudget))
            throw Refusal.AgainstRules("That chase has paid nothing.");

        var reply = await Pay(MatchPayouts.ForChase(outsBefore), $"Tag chase, after {outsBefore} out");
        if (isWin)
        {
            if (outsBefore >= 2)
                await Count(StatisticNames.TagChases, 1);
            await tasks.Count(TaskIds.TagChaseWon);
        }
        await claims.Keep(new(statement.Match, statement.Sealed, reply));
        return new((int)ClaimOutcome.Paid, reply.paid);
    }

    private async Task<MatchReply> Double(DoubleClaim claim, string kind)
    {
        var statement = claims.Open(claim.match, kind);
        var grant = await claims.Find(statement)
            ?? throw Refusal.AgainstRules("That match has paid nothing to double.");
        if (grant.Doubled is { } doubled)
            return doubled with { isRepeat = true };
        var extra = Math.Min(Valid.Number(claim.rew, "reward", least: 1), grant.Reply.messageValue);
        var payout = new Payout(extra, Experience: extra / Payouts.MoneyPerExperience);
        await payroll.Pay(payout, "Match pay, doubled");
        var reply = new MatchReply(extra, payout);
        await claims.Keep(grant with { Doubled = reply });
        return reply;
    }

    private async Task<MatchReply> Pay(int amount, string reason)
    {
        if (!await rations.TryTake("MatchEarnings", TimeSpan.FromDays(amount / MostMoneyPerDay), TimeSpan.FromDays(1)))
            throw Refusal.AgainstRules("That is more than a day of matches pays.");
        var paid = (await payroll.PayClaim(amount, await title.IsOn(FlagNames.MoneyEvent), reason)).paid;
        return new(paid.Money, paid);
    }

    private async Task Win()
    {
        await Count(StatisticNames.RaceWins, 1);
        await tasks.Count(TaskIds.RaceWon);
        var wins = await statistics.Value(caller.Id, StatisticNames.AllTime(StatisticNames.RaceWins));
        foreach (var (needed, skin) in MatchPayouts.RacePrizes)
        {
            if (wins >= needed && !await inventories.Owns(caller.Id, skin))
                await inventories.Give(caller.Id, skin, $"Race prize for {needed} wins");
        }
    }

    /// <summary>A statistic and its all-time twin: a sum grows by the value, a best is offered it.</summary>
    private async Task Count(string name, int value)
    {
        foreach (var each in new[] { name, StatisticNames.AllTime(name) })
        {
            if (StatisticRule.Named(each).KeepsBest)
                await statistics.Offer(caller.Id, each, value);
            else
                await statistics.Add(caller.Id, each, value);
        }
    }
}
