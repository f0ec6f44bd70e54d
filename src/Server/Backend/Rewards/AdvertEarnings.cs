/*
 * Answers three claims: money, gold and the tutorial truck. For money the client names the amount,
 * and IsOnOffer accepts it only if it matches an offer whose advert and limit both allow it. Gold
 * and the truck have fixed rewards, each held back by a cooldown name of its own. Payment comes
 * only after these tests pass.
 */
namespace Krvl.Server;

/// <summary>What adverts pay. Each offer has its own amount and its own limit; any other amount is refused.</summary>
[Feature]
public sealed class AdvertEarnings(
    Caller caller,
    Adverts adverts,
    Payroll payroll,
    PlayEarnings earnings,
    Inventories inventories,
    Cooldowns cooldowns,
    Rations rations,
    StoredValues values,
    TimeProvider time
)
{
    private const string Reason = "Watched an advert";
    private const int ShopAdvertsInARow = 3;

    private static readonly TimeSpan ShopAdvertCost = TimeSpan.FromMinutes(10);
    private static readonly TimeSpan GoldSpacing = TimeSpan.FromHours(4);

    [ServerFunction(ScriptFunctions.ClaimAdvertMoney)]
    public async Task<ClaimReply> ClaimMoney(Claim claim) =>
        claim.rew > 0 && await IsOnOffer(claim.rew)
            ? await payroll.PayClaim(claim.rew, moneyEvent: false, Reason)
            : ClaimReply.Refused;

    [ServerFunction(ScriptFunctions.ClaimAdvertGold)]
    public async Task<GoldReply> ClaimGold()
    {
        // The spacing starts only once an advert has been taken, since the second test is not
        // reached otherwise.
        if (!await adverts.TryTake(AdvertOffers.CargoGold) || !await cooldowns.TryStart("GoldForWatching", GoldSpacing))
            return new(RewardFunctions.NothingDue);
        var next = UnixTime.Text(time.GetUtcNow() + GoldSpacing);
        await values.ReadOnly(caller.Id).Set(AccountKeys.NextGoldForWatching, next);
        await payroll.Pay(new(Gold: Payouts.GoldForWatching), Reason);
        return new(RewardFunctions.Granted, next);
    }

    [ServerFunction(ScriptFunctions.ClaimTutorialTruck)]
    public async Task<MessageReply> ClaimTruck()
    {
        // An owner is refused before the one-time mark is used; the mark itself does not depend on
        // the truck still being owned.
        if (await inventories.Owns(caller.Id, ItemIds.TutorialGift) || !await cooldowns.TryOnce("TutorialTruck"))
            return Payroll.Refused;
        await inventories.Give(caller.Id, ItemIds.TutorialGift, Reason);
        return new(RewardFunctions.TruckGranted);
    }

    /// <summary>Whether an advert for the amount was watched, and its reward is on offer.</summary>
    private async Task<bool> IsOnOffer(int amount)
    {
        // The advert is tested second, so an amount that is no bonus spends none here and goes on
        // to the fixed offers below.
        if (await earnings.IsBonus(amount) && await adverts.TryTake(AdvertOffers.CargoMoney))
            return await earnings.TryTakeBonus(amount);
        // A shop advert costs 10 minutes of its ration, whose last argument comes to 3 × 10 = 30
        // minutes.
        return amount switch
        {
            Payouts.ShopAdvert => await adverts.TryTake(AdvertOffers.ShopMoney)
                && await rations.TryTake("ShopAdvert", ShopAdvertCost, ShopAdvertsInARow * ShopAdvertCost),
            Payouts.FirstGift => await TryGift("FirstGift", AdvertOffers.FirstGift),
            Payouts.SecondGift => await TryGift("SecondGift", AdvertOffers.SecondGift),
            _ => false,
        };
    }

    /// <summary>A gift is due once in its spacing; asking for it without its advert costs nothing of it.</summary>
    private async Task<bool> TryGift(string gift, int offer) =>
        await cooldowns.EndOf(gift) is null
        && await adverts.TryTake(offer)
        && await cooldowns.TryStart(gift, DailyGifts.GiftSpacing);
}
