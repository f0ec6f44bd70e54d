namespace Krvl.Server;

/// <summary>The gifts that are offered once a day, each for an advert.</summary>
[Feature]
public sealed class DailyGifts(Cooldowns cooldowns, Adverts adverts, Payroll payroll)
{
    /// <summary>Less than the day between offers, so that a gift taken late yesterday is ready with today's offer.</summary>
    public static readonly TimeSpan GiftSpacing = TimeSpan.FromHours(20);

    private const string Offer = "GiftPanel";

    [ServerFunction(ScriptFunctions.CheckGifts, Transaction = false)]
    public async Task<MessageReply> Check() => new(await cooldowns.EndOf(Offer) is null ? RewardFunctions.Granted : 0);

    [ServerFunction(ScriptFunctions.UseGifts)]
    public async Task<MessageReply> Use() =>
        new(
            await cooldowns.TryStart(Offer, TimeSpan.FromDays(1)) ? RewardFunctions.Granted : RewardFunctions.NothingDue
        );

    [ServerFunction(ScriptFunctions.ClaimGiftGold)]
    public async Task<MessageReply> ClaimGold()
    {
        if (!await adverts.TryTake(AdvertOffers.ThirdGift) || !await cooldowns.TryStart("GoldGift", GiftSpacing))
            return new(RewardFunctions.NothingDue);
        await payroll.Pay(new(Gold: Payouts.GiftGold), "Daily gift");
        return new(RewardFunctions.Granted);
    }
}
