/*
 * Turns one all-time statistic into a level and pays for each level newly reached. Of reads the
 * statistic through the ladder; Gain reads it first, adds to it, and compares the levels before
 * and after. Only when they differ are prizes merged and paid.
 */
namespace Krvl.Server;

/// <summary>Experience, which comes from statistics, and the prizes of the levels that it reaches.</summary>
[Feature]
public sealed class Levels(Caller caller, Statistics statistics, Inventories inventories)
{
    public sealed record Gift(int expValue);

    [ServerFunction(CloudFunctions.GetExperienceMethod, Transaction = false)]
    public Task<LevelInfo> Read(OwnProfile who) => Of(caller.OrSelf(who.ProfileID));

    /// <summary>Levels pay prizes, so experience for nothing is a grant like any other.</summary>
    [ServerFunction(CloudFunctions.AddExperienceMethod, Access = Access.Operator)]
    public Task<LevelInfo> Add(Gift gift) => Gain(caller.Id, gift.expValue);

    public async Task<LevelInfo> Of(string playerId) =>
        LevelLadder.At(await statistics.Value(playerId, QuibConstants.StaticsticExpKey));

    /// <summary>Experience never falls, so each level's prize is paid once.</summary>
    public async Task<LevelInfo> Gain(string playerId, int experience)
    {
        var before = await Of(playerId);
        var after = LevelLadder.At(
            before.CurrentExp + await statistics.Add(playerId, QuibConstants.StaticsticExpKey, experience)
        );
        if (after.CurrentLevel == before.CurrentLevel)
            return after;
        // One table entry per level gained: from level 2 to 4 the range takes indexes 2 and 3, so
        // a large gain skips no prize.
        var prize = Combine([
            .. LevelLadder.Table.Table[before.CurrentLevel..after.CurrentLevel].Select(level => level.Prizes),
        ]);
        await inventories.Pay(playerId, prize, $"Reached level {after.CurrentLevel}");
        return after with { NewLevelReached = true, NewLevelPrize = prize };
    }

    /// <summary>
    /// Merges prizes into one payment: items and lootboxes are joined, and currencies summed by
    /// key, so 100 and 150 of one become 250. Only the currencies may be null.
    /// </summary>
    private static PrizeObject Combine(PrizeObject[] prizes) =>
        new()
        {
            BundledItems = [.. prizes.SelectMany(prize => prize.BundledItems)],
            Lootboxes = [.. prizes.SelectMany(prize => prize.Lootboxes)],
            BundledVirtualCurrencies = prizes
                .SelectMany(prize => prize.BundledVirtualCurrencies ?? [])
                .AggregateBy(sum => sum.Key, 0u, (total, sum) => total + sum.Value)
                .ToDictionary(),
        };
}
