/*
 * Gives one-time gifts by two routes. Give serves the dated gifts: it asks the gift for the year
 * on offer, uses up a one-time name holding that year, then pays. Follow serves the page gifts
 * with a one-time name per function, and leaves a read-only value for the game. In both, the name
 * is used before the payment, so a repeated call is refused.
 */
using System.Globalization;

namespace Krvl.Server;

/// <summary>The gifts that come by date, by flag, or for following the game's pages, each once to a player.</summary>
[Feature]
public sealed class HolidayGiving(
    Caller caller,
    Payroll payroll,
    Cooldowns cooldowns,
    StoredValues values,
    TitleData title,
    TimeProvider time
)
{
    [ServerFunction(ScriptFunctions.ClaimNewYearGift)]
    public Task<MessageReply> NewYear() => Give(HolidayGifts.NewYear, "NewYearGift", "New Year gift");

    [ServerFunction(ScriptFunctions.ClaimFebruaryGift)]
    public async Task<MessageReply> February()
    {
        if (!await title.IsOn(FlagNames.SeasonalPrize))
            return new(HolidayGifts.NotGiven);
        var reply = await Give(HolidayGifts.February23, "FebruaryGift", "23 February gift");
        // The year is recorded only when this call gave the gift, so a refusal leaves the stored
        // value as it was.
        if (reply.Value == HolidayGifts.Given)
            await values
                .ReadOnly(caller.Id)
                .Set(AccountKeys.SeasonalPrize, time.GetUtcNow().Year.ToString(CultureInfo.InvariantCulture));
        return reply;
    }

    [ServerFunction(ScriptFunctions.FollowVk)]
    public Task<MessageReply> FollowVk() => Follow(ScriptFunctions.FollowVk);

    [ServerFunction(ScriptFunctions.FollowInst)]
    public Task<MessageReply> FollowInst() => Follow(ScriptFunctions.FollowInst);

    [ServerFunction(ScriptFunctions.FollowDiscord)]
    public Task<MessageReply> FollowDiscord() => Follow(ScriptFunctions.FollowDiscord);

    [ServerFunction(ScriptFunctions.FollowTikTok)]
    public Task<MessageReply> FollowTikTok() => Follow(ScriptFunctions.FollowTikTok);

    [ServerFunction(ScriptFunctions.FollowTelegram)]
    public Task<MessageReply> FollowTelegram() => Follow(ScriptFunctions.FollowTelegram);

    private async Task<MessageReply> Give(HolidayGift gift, string name, string reason)
    {
        // No year means that the gift is not on offer, and then no name is used up. With the year
        // in the name, the same gift can be given again in another year.
        if (
            gift.YearOnOffer(time.GetUtcNow()) is not { } year
            || !await cooldowns.TryOnce(FormattableString.Invariant($"{name}:{year}"))
        )
            return new(HolidayGifts.NotGiven);
        await payroll.Pay(gift.Payout, reason);
        return new(HolidayGifts.Given);
    }

    /// <summary>Pays for following a page once; the game shows a check mark by the read-only key that it sets.</summary>
    private async Task<MessageReply> Follow(string function)
    {
        if (!await cooldowns.TryOnce("Follow:" + function))
            return new(RewardFunctions.FollowPaidBefore);
        await payroll.Pay(HolidayGifts.Follow, "Followed a page");
        // Cuts off as many characters as Subscribe has, without comparing them, so the function's
        // name has to begin with that word: SubscribeX gives a key ending in X.
        await values.ReadOnly(caller.Id).Set(AccountKeys.FollowedPrefix + function["Subscribe".Length..], "true");
        return new(RewardFunctions.FollowPaid);
    }
}
