/*
 * Hands out the running season's prizes and keeps, for each of its two tracks, the level last
 * taken in the caller's read-only values. TryClaim is the step that pays from a track: it derives
 * the next level from that number, checks the season, the experience and the pass, pays, and
 * stores the new level. The single claims call it once and ClaimAll repeats it until it answers
 * null. ClaimEndItem works the other way round in time, since it pays only after the end, when
 * TryClaim pays nothing.
 */
namespace Krvl.Server;

/// <summary>
/// The battle pass. Prizes are taken in level order on each track, each once, once the season's experience opens
/// them; the pro track needs the pass's item. The running season is title data that the operator sets.
/// </summary>
[Feature]
public sealed class SeasonTracks(
    Caller caller,
    Wallets wallets,
    Inventories inventories,
    Cooldowns cooldowns,
    StoredValues values,
    Seasons seasons,
    TimeProvider time
)
{
    /// <summary>
    /// One below the first level, so that adding one gives level 0 for a track with nothing taken.
    /// The single claims also answer with it when no prize was due.
    /// </summary>
    private const int NoneTaken = -1;
    private const string Reason = "Battle pass";

    [ServerFunction(ScriptFunctions.CheckFreeSeasonTrack, Transaction = false)]
    public async Task<MessageReply> Free() => new(await LastTaken((await Season()).FreeTrackKey));

    [ServerFunction(ScriptFunctions.CheckPaidSeasonTrack, Transaction = false)]
    public async Task<MessageReply> Paid() => new(await LastTaken((await Season()).ProTrackKey));

    [ServerFunction(ScriptFunctions.ReadSeason, Transaction = false)]
    public Task<SeasonInfo> Season() => seasons.Running();

    [ServerFunction(ScriptFunctions.ClaimFreeSeasonPrize)]
    public async Task<MessageReply> ClaimFree() => new(await TryClaim(pro: false) ?? NoneTaken);

    [ServerFunction(ScriptFunctions.ClaimProSeasonPrize)]
    public async Task<MessageReply> ClaimPro() => new(await TryClaim(pro: true) ?? NoneTaken);

    [ServerFunction(ScriptFunctions.ClaimAllFreeSeasonPrizes)]
    public Task<SeasonClaimReply> ClaimAllFree() => ClaimAll(pro: false);

    [ServerFunction(ScriptFunctions.ClaimAllProSeasonPrizes)]
    public Task<SeasonClaimReply> ClaimAllPro() => ClaimAll(pro: true);

    /// <summary>After the season's end, its item for whoever earned enough of its experience, once.</summary>
    [ServerFunction(ScriptFunctions.ClaimSeasonEndItem)]
    public async Task<SeasonEndReply> ClaimEndItem()
    {
        var season = await Season();
        if (!season.HasEnded(time.GetUtcNow()))
            return new(false, "The season has not ended.");
        // Seasons.Start empties this experience when a season of another name begins, so the item
        // can be had only between the end and that start.
        if (await Experience() < SeasonPass.EndExperience)
            return new(false, "Not enough season experience.");
        // Marked by the season's name, after the other checks, so that a caller who is too early
        // or short of experience can still come back for the item.
        if (!await cooldowns.TryOnce("SeasonEnd:" + season.Name))
            return new(false, "Already received.");
        await inventories.Give(caller.Id, SeasonPass.EndItem, Reason);
        return new(true, "Granted.");
    }

    private async Task<SeasonClaimReply> ClaimAll(bool pro)
    {
        List<int> taken = [];
        // Ends because each round stores a level one higher, until the levels, the experience or
        // another condition stops it.
        while (await TryClaim(pro) is { } level)
            taken.Add(level);
        // The last level is read again rather than taken from the list, so it is right even when
        // this call took nothing.
        var season = await Season();
        return new(await LastTaken(pro ? season.ProTrackKey : season.FreeTrackKey), taken);
    }

    /// <summary>Takes the track's next prize, and answers with its level; null when none is due.</summary>
    private async Task<int?> TryClaim(bool pro)
    {
        var season = await Season();
        var key = pro ? season.ProTrackKey : season.FreeTrackKey;
        var level = await LastTaken(key) + 1;
        // The order matters: the level is compared with the count before Opening is asked about
        // it. With 50 levels, 49 is the last; after it the next would be 50, and the answer is
        // null.
        if (
            season.HasEnded(time.GetUtcNow())
            || level >= SeasonPass.Levels.Count
            || await Experience() < SeasonPass.Opening(level)
            || pro && !await inventories.Owns(caller.Id, SeasonPass.ProItem)
        )
            return null;
        var prize = SeasonPass.Levels[level].On(pro);
        if (prize.ItemId is { } itemId)
            await inventories.Give(caller.Id, itemId, Reason);
        await wallets.Credit(caller.Id, Currencies.Money, prize.Payout.Money, Reason);
        await wallets.Credit(caller.Id, Currencies.Gold, prize.Payout.Gold, Reason);
        // The next call starts from this number; without it the same prize would be paid again and
        // ClaimAll would not end.
        await values.ReadOnly(caller.Id).Save(key, level);
        return level;
    }

    private async Task<int> Experience() =>
        (await wallets.Balances(caller.Id)).GetValueOrDefault(Currencies.SeasonExperience);

    /// <summary>
    /// Loaded as a nullable number, because a stored 0 means that the first level is taken, while
    /// no value means that nothing is.
    /// </summary>
    private async Task<int> LastTaken(string track) => await values.ReadOnly(caller.Id).Load<int?>(track) ?? NoneTaken;
}
